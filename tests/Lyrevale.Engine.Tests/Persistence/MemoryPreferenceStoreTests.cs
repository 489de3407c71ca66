/*
 * Runs the inherited PreferenceStoreContract tests against the in-memory store and adds tests for
 * what it alone offers: seeding, discarding and counting saves. The contract reaches the store
 * through Store and imitates a program restart through Restart.
 */
using Lyrevale.Engine.Persistence;

namespace Lyrevale.Engine.Tests.Persistence;

public sealed class MemoryPreferenceStoreTests : PreferenceStoreContract
{
    private MemoryPreferenceStore _store = new();

    protected override IPreferenceStore Store => _store;

    /// <summary>
    /// Only saved values pass to the new store, so unsaved changes are lost as in a real restart.
    /// </summary>
    protected override void Restart() => _store = new MemoryPreferenceStore(_store.SavedValues());

    public override void Dispose()
    {
    }

    [Fact]
    public void Seeded_values_read_back_typed_and_count_as_saved()
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, object>
        {
            ["DiamondNum"] = 12,
            ["MoneyNum"] = 3.5f,
            ["OldSongTitle0"] = "雨の日",
        });

        Assert.Equal(12, store.GetInt("DiamondNum"));
        Assert.Equal(3.5f, store.GetFloat("MoneyNum"));
        Assert.Equal("雨の日", store.GetString("OldSongTitle0"));
        // An int is not converted when read as a float; the mismatch gives the default 0.
        Assert.Equal(0f, store.GetFloat("DiamondNum"));
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(3, store.SavedValues().Count);
    }

    /// <summary>
    /// The double 1.5 is refused, not narrowed to a float.
    /// </summary>
    [Theory]
    [InlineData(1.5)]
    [InlineData(1L)]
    [InlineData(true)]
    [InlineData('c')]
    public void Seeding_a_value_that_is_not_an_int_float_or_string_is_refused(object value)
    {
        var error = Assert.Throws<ArgumentException>(() =>
            new MemoryPreferenceStore(new Dictionary<string, object> { ["k"] = value }));
        Assert.Contains("\"k\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Discarding_unsaved_changes_returns_to_the_last_save()
    {
        _store.SetInt("a", 1);
        _store.Save();
        _store.SetInt("a", 2);
        _store.DeleteAll();
        Assert.True(_store.HasUnsavedChanges);

        _store.DiscardUnsavedChanges();

        Assert.Equal(1, _store.GetInt("a"));
        Assert.False(_store.HasUnsavedChanges);
        // Discarding does not count as a save.
        Assert.Equal(1, _store.SaveCount);
    }
}
