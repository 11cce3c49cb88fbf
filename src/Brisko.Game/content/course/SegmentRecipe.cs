



namespace Brisko.Game.Content;

/// <summary>
/// One course segment as a designer writes it: a code, a look, and a map of the three lanes drawn as rows of three
/// characters, the far end first, each row <see cref="RowLength"/> units long. <see cref="SegmentLegend"/> says what
/// each character puts there.
/// </summary>
public sealed class SegmentRecipe
{
    public const float RowLength = 2.5f;

    public SegmentRecipe(string code, CourseTheme theme, params string[] rows)
    {
        Code = code;
        Theme = theme;
        Rows = rows;
    }

    public string Code { get; }

    public CourseTheme Theme { get; }

    /// <summary>Lane −1, 0, 1 from left to right; the first row is the far end of the segment.</summary>
    public string[] Rows { get; }

    /// <summary>Codes of segments that may take this one's place.</summary>
    public List<string> Variants { get; init; } = new();

    /// <summary>Chance in percent that a variant is drawn.</summary>
    public int PercentRan { get; init; }

    /// <summary>Whether a resumed course may start on this segment.</summary>
    public bool SupportMenu { get; init; } = true;

    /// <summary>A roof over the track, with the tunnel start and end triggers.</summary>
    public bool Tunnel { get; init; }

    /// <summary>Signal lamps on both sides.</summary>
    public bool SignalLamps { get; init; }

    /// <summary>No ground: the hero runs on its sinking platforms ('P') and falls through where there are none.</summary>
    public bool Floating { get; init; }

    public float Length => Rows.Length * RowLength;

    /// <summary>Local z of the centre of a row (the segment's centre is z = 0).</summary>
    public float RowZ(int row) => Length * 0.5f - (row + 0.5f) * RowLength;

    public override string ToString() => Code;
}
