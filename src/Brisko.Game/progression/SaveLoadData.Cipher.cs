using System.Text;

namespace Brisko.Game.Progression;

/// <summary>
/// The check copy of a saved value is a Vigenère encipherment keyed by the device, so a value edited by hand
/// or carried over from another device no longer matches its copy and reads as absent.
/// </summary>
public static partial class SaveLoadData
{
    /// <summary>The cipher alphabet: every character the game itself writes into a saved value.</summary>
    public static readonly string[] banKyTu = BuildTable();

    /// <summary>Built-in key used until the loader replaces it with the start of the device identifier.</summary>
    public const string initialKey = "brisk7";

    /// <summary>The cipher key in force; the loader sets it from the device identifier once per process.</summary>
    public static string khoaBiMat = initialKey;

    private static string[] BuildTable()
    {
        const string alphabet =
            "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789;-,._";
        return alphabet.Select(c => c.ToString()).ToArray();
    }

    private static int TableIndex(char c)
    {
        for (int i = 0; i < banKyTu.Length; i++)
        {
            if (banKyTu[i][0] == c) return i;
        }
        return -1;
    }

    /// <summary>
    /// The key stretched to the length of <paramref name="chuoi"/>, as table positions. Key characters outside
    /// the table add nothing, so the trailing positions then stay 0.
    /// </summary>
    public static int[] ViTriPhanTuKhoa(string chuoi, string khoa)
    {
        int length = chuoi.Length;
        var positions = new int[length];
        if (length == 0 || khoa.Length == 0) return positions;

        string stretched;
        if (length < khoa.Length)
        {
            stretched = khoa[..length];
        }
        else
        {
            var builder = new StringBuilder(length);
            for (int r = 0; r < length / khoa.Length; r++) builder.Append(khoa);
            builder.Append(khoa, 0, length % khoa.Length);
            stretched = builder.ToString();
        }

        int next = 0;
        foreach (char c in stretched)
        {
            int index = TableIndex(c);
            if (index >= 0) positions[next++] = index;
        }
        return positions;
    }

    /// <summary>
    /// Enciphers the table characters of <paramref name="banro"/>. Characters outside the table (player names,
    /// server texts) are carried over unchanged at their place, so such texts still round-trip and are still
    /// compared in full by the check.
    /// </summary>
    public static string MaHoaVigenere(string banro, string khoa)
    {
        int[] p = ViTriPhanTuKhoa(banro, khoa);
        int n = banKyTu.Length;
        var result = new StringBuilder(banro.Length);
        for (int i = 0; i < banro.Length; i++)
        {
            int j = TableIndex(banro[i]);
            result.Append(j >= 0 ? banKyTu[(p[i] + j) % n][0] : banro[i]);
        }
        return result.ToString();
    }

    /// <summary>The inverse of <see cref="MaHoaVigenere"/> under the same key.</summary>
    public static string GiaiMaVigenere(string banma, string khoa)
    {
        int[] p = ViTriPhanTuKhoa(banma, khoa);
        int n = banKyTu.Length;
        var result = new StringBuilder(banma.Length);
        for (int i = 0; i < banma.Length; i++)
        {
            int j = TableIndex(banma[i]);
            if (j < 0)
            {
                result.Append(banma[i]);
                continue;
            }
            int k = j - p[i];
            result.Append(banKyTu[k >= 0 ? k : k + n][0]);
        }
        return result.ToString();
    }
}
