using System.Collections;
using System.Reflection;
using Brisko.Desktop.Demo;

namespace Brisko.Desktop.App;

/// <summary>
/// Every text the app can show: the game's text table (read by reflection, so this keeps working as
/// rows are added) and the desktop's own texts. The font subset script collects its glyphs from here.
/// </summary>
public static class GameTexts
{
    public const string TableTypeName = "Brisko.Game.AllLanguages";

    public static IEnumerable<string> All()
    {
        foreach (var line in DemoTexts.Lines) yield return line;
        yield return DemoTexts.Title;
        var table = GameAssembly()?.GetType(TableTypeName);
        if (table is null) yield break;
        foreach (var text in TableTexts(table)) yield return text;
    }

    private static Assembly? GameAssembly()
    {
        try { return Assembly.Load("Brisko.Game"); }
        catch (FileNotFoundException) { return null; }
    }

    private static IEnumerable<string> TableTexts(Type table)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        foreach (var field in table.GetFields(flags))
            foreach (var text in Flatten(field.GetValue(null)))
                yield return text;
        foreach (var property in table.GetProperties(flags))
            if (property.GetIndexParameters().Length == 0)
                foreach (var text in Flatten(property.GetValue(null)))
                    yield return text;
    }

    private static IEnumerable<string> Flatten(object? value)
    {
        switch (value)
        {
            case string s:
                yield return s;
                break;
            case IEnumerable items:
                foreach (var item in items)
                    foreach (var text in Flatten(item))
                        yield return text;
                break;
        }
    }
}
