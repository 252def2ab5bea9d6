/*
 * Checks the preferences that a SaveStore carries beside its save values. Both live in one file
 * and are written by the same Flush, yet have separate keys and separate deletion. Tests that
 * concern the file dispose the store and reopen it, so the second read cannot come from memory.
 */
namespace Conveyville.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    [Fact]
    public void Text_int_and_float_survive_reopen_beside_the_save_values_of_the_same_key()
    {
        using (var store = _folder.Open())
        {
            store.Preferences.SetString("PellwickUserId", "user-42");
            store.Preferences.SetInt("count", -3);
            store.Preferences.SetFloat("volume", 0.7f);
            // Uses the same key as the preference holding -3; reading back both -3 and 10 shows
            // that neither overwrites the other.
            store.SetInt("count", 10);
            store.Flush();
        }

        using var reopened = _folder.Open();
        Assert.Equal("user-42", reopened.Preferences.GetString("PellwickUserId"));
        Assert.Equal(-3, reopened.Preferences.GetInt("count"));
        Assert.Equal(0.7f, reopened.Preferences.GetFloat("volume"));
        Assert.Equal(10, reopened.GetInt("count"));
        Assert.Equal(1, reopened.Preferences.GetInt("absent", 1));
    }

    [Fact]
    public void Delete_all_clears_only_the_preferences()
    {
        using (var store = _folder.Open())
        {
            store.Preferences.SetInt("a", 1);
            store.Preferences.SetString("b", "x");
            store.SetInt("money", 5);
            store.Flush();
            // This delete and the later set of "c" wait for the same flush, which has to keep
            // their order: applied last, the delete would take "c" with it.
            store.Preferences.DeleteAll();
            Assert.False(store.Preferences.HasKey("a"));
            store.Preferences.SetInt("c", 3);
            store.Flush();
        }

        using var reopened = _folder.Open();
        Assert.False(reopened.Preferences.HasKey("a"));
        Assert.False(reopened.Preferences.HasKey("b"));
        Assert.Equal(3, reopened.Preferences.GetInt("c"));
        Assert.Equal(5, reopened.GetInt("money"));
    }

    [Fact]
    public void A_preference_read_as_another_type_is_the_default_with_one_warning()
    {
        using var store = _folder.Open();
        store.Preferences.SetString("k", "text");
        // Text is not converted to an int, so the passed default 4 comes back. The second
        // identical read must not log again.
        Assert.Equal(4, store.Preferences.GetInt("k", 4));
        Assert.Equal(4, store.Preferences.GetInt("k", 4));
        Assert.Single(_folder.Warnings);
        store.Preferences.DeleteKey("k");
        Assert.False(store.Preferences.HasKey("k"));
    }

    public void Dispose() => _folder.Dispose();
}
