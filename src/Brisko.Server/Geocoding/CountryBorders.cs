using System.Globalization;
using System.IO.Compression;

namespace Brisko.Server;

/// <summary>
/// Which country a point lies in, from the borders shipped with the service (Natural Earth's admin-0 countries,
/// public domain, simplified by scripts/make-country-borders.py), so the answer needs no outside service. A point in
/// no country's rings but within <see cref="TerritorialSeaKm"/> of one is that country's: its territorial sea, and the
/// coastal towns and harbours the simplified coastline cuts off. A point further out at sea has none.
/// </summary>
public sealed class CountryBorders
{
    const string resourceName = "Brisko.Server.countries.txt.gz";
    const double unit = 1000;

    /// <summary>Twelve nautical miles, the breadth of a country's territorial sea.</summary>
    public const double TerritorialSeaKm = 22.224;

    const double kmPerDegree = 111.2;

    readonly List<Country> countries;

    CountryBorders(List<Country> countries) => this.countries = countries;

    /// <summary>The borders shipped inside the service, read once.</summary>
    public static CountryBorders Shipped => shipped.Value;

    static readonly Lazy<CountryBorders> shipped = new(() =>
    {
        using var stream = typeof(CountryBorders).Assembly.GetManifestResourceStream(resourceName)
                           ?? throw new InvalidOperationException($"{resourceName} is not in the service's build");
        return Read(stream);
    });

    public int CountryCount => countries.Count;

    /// <summary>Reads the gzip-compressed text: one ring a line, "CC x0 y0 dx dy ...", in thousandths of a degree.</summary>
    public static CountryBorders Read(Stream compressed)
    {
        var byCode = new Dictionary<string, Country>(StringComparer.Ordinal);
        using var reader = new StreamReader(new GZipStream(compressed, CompressionMode.Decompress));
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var fields = line.Split(' ');
            string code = fields[0];
            var ring = new double[fields.Length - 1];
            long x = 0, y = 0;
            for (int i = 1; i + 1 < fields.Length; i += 2)
            {
                x += long.Parse(fields[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                y += long.Parse(fields[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                ring[i - 1] = x / unit;
                ring[i] = y / unit;
            }
            if (!byCode.TryGetValue(code, out var country)) byCode[code] = country = new Country(code);
            country.Add(ring);
        }
        return new CountryBorders([.. byCode.Values]);
    }

    /// <summary>The two-letter code of the country the point lies in, or null.</summary>
    public string? CountryAt(double latitude, double longitude)
    {
        // Rings across the date line go on past 180 degrees east, where the same point is 360 degrees further.
        double east = longitude + 360;
        foreach (var country in countries)
            if (country.Contains(longitude, latitude) || country.Contains(east, latitude)) return country.Code;
        string? nearest = null;
        double best = TerritorialSeaKm;
        foreach (var country in countries)
        {
            double km = Math.Min(country.DistanceKm(longitude, latitude, best), country.DistanceKm(east, latitude, best));
            if (km < best) (best, nearest) = (km, country.Code);
        }
        return nearest;
    }

    /// <summary>The country's English name, or its code where the platform knows none.</summary>
    public static string NameOf(string code)
    {
        try
        {
            return new RegionInfo(code).EnglishName;
        }
        catch (ArgumentException)
        {
            return code;
        }
    }

    sealed class Country(string code)
    {
        readonly List<double[]> rings = [];
        double west = double.MaxValue, east = double.MinValue, south = double.MaxValue, north = double.MinValue;

        public string Code { get; } = code;

        public void Add(double[] ring)
        {
            rings.Add(ring);
            for (int i = 0; i < ring.Length; i += 2)
            {
                west = Math.Min(west, ring[i]);
                east = Math.Max(east, ring[i]);
                south = Math.Min(south, ring[i + 1]);
                north = Math.Max(north, ring[i + 1]);
            }
        }

        /// <summary>Even-odd over all the country's rings, so a hole (a country inside another) is outside.</summary>
        public bool Contains(double x, double y)
        {
            if (x < west || x > east || y < south || y > north) return false;
            bool inside = false;
            foreach (var ring in rings)
            {
                int n = ring.Length / 2;
                for (int i = 0, j = n - 1; i < n; j = i++)
                {
                    double xi = ring[2 * i], yi = ring[2 * i + 1], xj = ring[2 * j], yj = ring[2 * j + 1];
                    if (yi > y != yj > y && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
                }
            }
            return inside;
        }

        /// <summary>
        /// How far the point is from the country's nearest border line, in kilometres on a plane laid at the point
        /// (good to a fraction of a percent over such short distances); <paramref name="within"/> or more when it is
        /// no closer than that.
        /// </summary>
        public double DistanceKm(double x, double y, double within)
        {
            double marginY = within / kmPerDegree;
            double cos = Math.Max(Math.Cos(y * Math.PI / 180), 0.01);
            double marginX = marginY / cos;
            if (x < west - marginX || x > east + marginX || y < south - marginY || y > north + marginY) return within;
            double best = within;
            foreach (var ring in rings)
            {
                int n = ring.Length / 2;
                for (int i = 0, j = n - 1; i < n; j = i++)
                {
                    // The seam where Antarctica's ring is cut at the date line is no coast.
                    if (Math.Abs(ring[2 * i] - ring[2 * j]) > 180) continue;
                    double ax = (ring[2 * j] - x) * cos, ay = ring[2 * j + 1] - y;
                    double bx = (ring[2 * i] - x) * cos, by = ring[2 * i + 1] - y;
                    double dx = bx - ax, dy = by - ay, length2 = dx * dx + dy * dy;
                    double t = length2 == 0 ? 0 : Math.Clamp(-(ax * dx + ay * dy) / length2, 0, 1);
                    double px = ax + t * dx, py = ay + t * dy;
                    best = Math.Min(best, Math.Sqrt(px * px + py * py) * kmPerDegree);
                }
            }
            return best;
        }
    }
}
