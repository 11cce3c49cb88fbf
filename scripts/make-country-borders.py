#!/usr/bin/python3
"""Writes the country borders the service's geocoder answers from: src/Brisko.Server/Geocoding/countries.txt.gz.

Re-run after changing the simplification:  /usr/bin/python3 scripts/make-country-borders.py WORLD_ATLAS_DIR
WORLD_ATLAS_DIR is the unpacked npm package world-atlas 2.0.2 (`npm pack world-atlas@2.0.2`), whose
countries-50m.json is Natural Earth's admin-0 countries at 1:50m (public domain) as TopoJSON. The numeric country
codes in it become two-letter ones through Debian's iso-codes (/usr/share/iso-codes/json/iso_3166-1.json).

Every border line is simplified once (Douglas-Peucker, TOLERANCE degrees), so two neighbours still share exactly the
same line and no point falls between them. Coordinates are kept in thousandths of a degree.

Output, gzip-compressed text: comment lines start with "#"; every other line is one ring,
"CC x0 y0 dx1 dy1 dx2 dy2 ..." with CC the two-letter code, x longitude and y latitude in thousandths of a degree, the
first point absolute and the others as differences from the point before. A country's rings (outer ones and holes)
are read together with the even-odd rule; a ring across the date line goes on past 180 degrees east.
"""
import gzip
import json
import pathlib
import sys

ROOT = pathlib.Path(__file__).resolve().parent.parent
OUT = ROOT / "src" / "Brisko.Server" / "Geocoding" / "countries.txt.gz"
ISO = pathlib.Path("/usr/share/iso-codes/json/iso_3166-1.json")
TOLERANCE = 0.01
UNIT = 1000

# Parts of the map that carry no numeric code: where ISO 3166 puts them, or None to leave them out.
UNCODED = {"Somaliland": "SO", "Kosovo": "XK", "N. Cyprus": "CY", "Indian Ocean Ter.": None, "Siachen Glacier": None}


def simplify(points, tolerance):
    """Douglas-Peucker, keeping both ends."""
    if len(points) < 3:
        return points
    keep = [False] * len(points)
    keep[0] = keep[-1] = True
    stack = [(0, len(points) - 1)]
    while stack:
        first, last = stack.pop()
        (ax, ay), (bx, by) = points[first], points[last]
        dx, dy = bx - ax, by - ay
        length2 = dx * dx + dy * dy
        worst, at = -1.0, -1
        for i in range(first + 1, last):
            px, py = points[i]
            if length2 == 0:
                d2 = (px - ax) ** 2 + (py - ay) ** 2
            else:
                t = max(0.0, min(1.0, ((px - ax) * dx + (py - ay) * dy) / length2))
                d2 = (px - ax - t * dx) ** 2 + (py - ay - t * dy) ** 2
            if d2 > worst:
                worst, at = d2, i
        if at >= 0 and worst > tolerance * tolerance:
            keep[at] = True
            stack.append((first, at))
            stack.append((at, last))
    return [p for p, k in zip(points, keep) if k]


def main():
    atlas = pathlib.Path(sys.argv[1])
    topo = json.loads((atlas / "countries-50m.json").read_text())
    codes = {c["numeric"]: c["alpha_2"] for c in json.loads(ISO.read_text())["3166-1"]}
    (sx, sy), (tx, ty) = topo["transform"]["scale"], topo["transform"]["translate"]

    arcs = []
    for arc in topo["arcs"]:
        x = y = 0
        points = []
        for qx, qy in arc:
            x += qx
            y += qy
            points.append((x * sx + tx, y * sy + ty))
        arcs.append(simplify(points, TOLERANCE))

    def ring(indices):
        points = []
        for index in indices:
            part = arcs[index] if index >= 0 else arcs[~index][::-1]
            points.extend(part if not points else part[1:])
        # A ring that crosses the date line jumps from +180 to -180; it is carried on past 180 instead, so every
        # line of it is short (the service tests a point also 360 degrees to the east). A ring around the pole
        # (Antarctica) cannot be made whole that way and stays as it is.
        unwrapped = [points[0]]
        for x, y in points[1:]:
            px = unwrapped[-1][0]
            while x - px > 180:
                x -= 360
            while x - px < -180:
                x += 360
            unwrapped.append((x, y))
        if abs(unwrapped[-1][0] - points[-1][0]) < 1e-9:
            points = unwrapped
        quantized = []
        for x, y in points:
            q = (round(x * UNIT), round(y * UNIT))
            if not quantized or quantized[-1] != q:
                quantized.append(q)
        return quantized

    lines = []
    missing = []
    for country in topo["objects"]["countries"]["geometries"]:
        name = country["properties"]["name"]
        code = codes.get(country.get("id")) if "id" in country else UNCODED.get(name)
        if code is None:
            missing.append(name)
            continue
        polygons = country["arcs"] if country["type"] == "MultiPolygon" else [country["arcs"]]
        for polygon in polygons:
            for indices in polygon:
                points = ring(indices)
                if len(set(points)) < 3:
                    continue
                (x0, y0), rest = points[0], points[1:]
                numbers = [x0, y0]
                px, py = x0, y0
                for x, y in rest:
                    numbers += [x - px, y - py]
                    px, py = x, y
                lines.append(code + " " + " ".join(map(str, numbers)))

    header = [
        "# Country borders: Natural Earth admin-0 countries 1:50m, version 4.1.0 (public domain), from world-atlas 2.0.2.",
        f"# Simplified to {TOLERANCE} degrees; coordinates in 1/{UNIT} degree; made by scripts/make-country-borders.py.",
    ]
    OUT.parent.mkdir(parents=True, exist_ok=True)
    with gzip.GzipFile(OUT, "wb", compresslevel=9, mtime=0) as out:
        out.write(("\n".join(header + lines) + "\n").encode("ascii"))
    print(f"{len(lines)} rings, {OUT.stat().st_size} bytes; left out: {', '.join(missing) or 'none'}")


if __name__ == "__main__":
    main()
