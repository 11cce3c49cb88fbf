/*
 * Guards the table of saved values against two keys meeting in the store. One test gathers the
 * keys and looks for repeats; the other uses reflection to check the list that the first one walks
 * against the declared fields.
 */
using System.Reflection;
using Brisko.Game.Progression;

namespace Brisko.Game.Tests;

public class SavedKeysTests
{
    // A value whose key, or check copy, lands on another's would silently overwrite it in every save.
    [Fact]
    public void No_two_saved_values_meet_in_the_store()
    {
        var checkedKeys = SavedKeys.all.Select(v => v.Key).ToList();
        // The two keys added by name must stay out of SavedKeys.all, or they would count twice
        // here.
        var stored = checkedKeys
            .Concat(checkedKeys.Select(k => k + SaveLoadData.checkSuffix))
            .Concat([SavedKeys.totalUseGame.Key, SavedKeys.versionCode.Key])
            .Concat(SavedKeys.getKey.Keys)
            .Concat(SavedKeys.getSkis.Keys)
            .ToList();

        var clashes = stored.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(clashes.Count == 0, "keys used twice: " + string.Join(", ", clashes));
    }

    [Fact]
    public void Every_checked_value_of_the_table_is_in_its_list()
    {
        var declared = typeof(SavedKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => typeof(SavedValue).IsAssignableFrom(f.FieldType))
            .Select(f => (SavedValue)f.GetValue(null)!)
            .ToList();

        // Both sides are sorted, so order is free, but a missing or doubled entry fails.
        Assert.Equal(declared.Select(v => v.Key).Order(), SavedKeys.all.Select(v => v.Key).Order());
    }
}
