/*
 * Opens the release archives that ReleasePackages finds and checks them as data, without starting
 * any program from them. One theory looks for the needed files in each package and compares the
 * processor in the program headers with the one its runtime identifier names. The other tests read
 * the Windows executable's subsystem and resources, and the macOS bundle's property list, icon and
 * permission bits. The helpers at the end decode just the header fields these checks need.
 */
using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;

namespace Brisko.Tests.Packaging;

/// <summary>
/// The Windows and macOS packages cannot be run here, so their contents are checked instead: the game's program
/// and the native libraries built for the right processor, the fonts with their licences, the runtime's
/// licences, the icon, and on macOS a bundle that Finder can open.
/// </summary>
public class BundleFileListTests
{
    private const string Fonts = "assets/fonts/";

    /// <summary>
    /// Each row gives the runtime identifier, the folder inside the archive that holds the program,
    /// and the binaries whose processor is checked. The folder ends with a slash because file names
    /// are appended to it directly.
    /// </summary>
    public static TheoryData<string, string, string[]> Packages => new()
    {
        { "win-x64", "Brisko/", ["Brisko.exe", "raylib.dll", "e_sqlite3.dll", "coreclr.dll", "hostfxr.dll"] },
        { "osx-arm64", "Brisko.app/Contents/MacOS/", ["Brisko", "libraylib.dylib", "libe_sqlite3.dylib", "libcoreclr.dylib", "libhostfxr.dylib"] },
        { "osx-x64", "Brisko.app/Contents/MacOS/", ["Brisko", "libraylib.dylib", "libe_sqlite3.dylib", "libcoreclr.dylib", "libhostfxr.dylib"] },
    };

    [SkippableTheory]
    [MemberData(nameof(Packages))]
    public void The_package_holds_the_game_its_native_libraries_fonts_licences_and_icon(string rid, string app, string[] programs)
    {
        using var zip = ZipFile.OpenRead(ReleasePackages.Find(rid));
        // Directory entries end with a slash and are left out. ToDictionary throws on a repeated
        // key, so an archive holding the same path twice fails here.
        var files = zip.Entries.Where(e => !e.FullName.EndsWith('/')).ToDictionary(e => e.FullName);
        string[] needed =
        [
            .. programs,
            Fonts + "DejaVuSans.ttf", Fonts + "DroidSansFallback.ttf", Fonts + "LICENSE-DejaVuSans.txt", Fonts + "LICENSE-DroidSansFallback.txt",
            "assets/icon.png", "licenses/THIRD-PARTY.md",
            $"licenses/Microsoft.NETCore.App.Runtime.{rid}-LICENSE.txt", $"licenses/Microsoft.NETCore.App.Runtime.{rid}-THIRD-PARTY-NOTICES.txt",
        ];
        Assert.All(needed, name => Assert.True(files.ContainsKey(app + name), $"{app}{name} is missing"));
        Assert.All(programs, name => Assert.Equal(Processor(rid), Machine(files[app + name])));
    }

    [SkippableFact]
    public void The_windows_program_opens_no_console_and_carries_the_icon()
    {
        using var zip = ZipFile.OpenRead(ReleasePackages.Find("win-x64"));
        using var exe = new MemoryStream();
        // The entry is copied to memory because PEReader needs a stream it can seek in, which a
        // compressed zip entry does not offer.
        using (var entry = zip.GetEntry("Brisko/Brisko.exe")!.Open()) entry.CopyTo(exe);
        exe.Position = 0;
        using var pe = new PEReader(exe);
        Assert.Equal(Subsystem.WindowsGui, pe.PEHeaders.PEHeader!.Subsystem);
        const int GroupIcon = 14;
        Assert.Contains(GroupIcon, ResourceTypes(pe));
    }

    [SkippableTheory]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void The_mac_bundle_names_its_program_icon_and_version_and_keeps_the_program_executable(string rid)
    {
        var archive = ReleasePackages.Find(rid);
        using var zip = ZipFile.OpenRead(archive);
        XDocument plist;
        using (var stream = zip.GetEntry("Brisko.app/Contents/Info.plist")!.Open()) plist = XDocument.Load(stream);
        var keys = plist.Root!.Element("dict")!.Elements().ToList();
        // A property list dictionary holds keys and values as alternating siblings, so a value is
        // the element right after its key: a key at index 4 has its value at index 5.
        string Value(string key) => (string)keys[keys.FindIndex(e => e.Name == "key" && e.Value == key) + 1];

        Assert.Equal("Brisko", Value("CFBundleExecutable"));
        Assert.Equal(ReleasePackages.VersionOf(archive), Value("CFBundleShortVersionString"));
        Assert.Matches(@"^\d+\.\d+$", Value("LSMinimumSystemVersion"));
        var icon = zip.GetEntry($"Brisko.app/Contents/Resources/{Value("CFBundleIconFile")}.icns");
        Assert.NotNull(icon);
        using (var stream = icon.Open()) Assert.Equal("icns"u8.ToArray(), Head(stream, 4));
        // Unix permission bits sit in the top half of a zip entry's external attributes.
        var mode = (UnixFileMode)((zip.GetEntry("Brisko.app/Contents/MacOS/Brisko")!.ExternalAttributes >> 16) & 0x1FF);
        Assert.True(mode.HasFlag(UnixFileMode.UserExecute), $"Brisko is not executable ({mode})");
    }

    private static string Processor(string rid) => rid.EndsWith("arm64", StringComparison.Ordinal) ? "arm64" : "x64";

    /// <summary>The processor a PE or 64-bit Mach-O file was built for.</summary>
    private static string Machine(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        // Only the first 4096 bytes are read, so a PE header has to begin within them.
        var head = Head(stream, 4096);
        if (head[0] == 'M' && head[1] == 'Z')
        {
            // The four bytes at 0x3C give the offset of the PE signature. The signature takes four
            // bytes and the machine field follows: an offset of 0x80 puts it at 0x84.
            var pe = BitConverter.ToInt32(head, 0x3C);
            return BitConverter.ToUInt16(head, pe + 4) switch { 0x8664 => "x64", 0xAA64 => "arm64", var m => $"PE machine {m:x}" };
        }
        // This is the magic number of a thin 64-bit little-endian Mach-O file, with the processor
        // type in the next four bytes. A universal binary starts differently and ends up as "not a
        // program".
        if (BitConverter.ToUInt32(head, 0) == 0xFEEDFACF)
            return BitConverter.ToUInt32(head, 4) switch { 0x01000007 => "x64", 0x0100000C => "arm64", var c => $"Mach-O cpu {c:x}" };
        return "not a program";
    }

    private static byte[] Head(Stream stream, int count)
    {
        var buffer = new byte[count];
        // A decompressing stream may return less than asked in one read, so this keeps reading
        // until the count is reached. A shorter file leaves zeros at the end of the buffer.
        stream.ReadAtLeast(buffer, count, throwOnEndOfStream: false);
        return buffer;
    }

    /// <summary>The type ids at the root of a PE file's resource tree.</summary>
    private static List<int> ResourceTypes(PEReader pe)
    {
        var directory = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        var data = pe.GetSectionData(directory.RelativeVirtualAddress).GetContent().AsSpan();
        // The root directory has a 16-byte header, with the count of named entries at offset 12
        // and of numbered ones at 14.
        int named = BitConverter.ToUInt16(data[12..]), numbered = BitConverter.ToUInt16(data[14..]);
        var types = new List<int>();
        // Entries are 8 bytes each, start with their id, and the named ones come first. With one
        // named and two numbered entries, the ids are read at offsets 24 and 32.
        for (var i = named; i < named + numbered; i++) types.Add(BitConverter.ToInt32(data[(16 + 8 * i)..]));
        return types;
    }
}
