/*
 * Checks the behaviour a save store must show: typed reads with defaults, exact round trips, and
 * the line between pending and saved changes. A derived class supplies the store and the restart,
 * and inherits these tests. They write through Store, mostly call Save, then Restart and read
 * back, so a value that lived only in memory is caught. xUnit builds a new instance for each test
 * case and disposes it afterwards, which lets short keys such as k be reused without one case
 * seeing another's data.
 */
using Lyrevale.Engine.Persistence;

namespace Lyrevale.Engine.Tests.Persistence;

/// <summary>The behaviour every save store shares, run against each one by a derived class.</summary>
public abstract class PreferenceStoreContract : IDisposable
{
    /// <summary>The store under test; replaced by <see cref="Restart"/>.</summary>
    protected abstract IPreferenceStore Store { get; }

    /// <summary>Ends this run without saving and starts the next one on what was saved.</summary>
    protected abstract void Restart();

    public abstract void Dispose();

    [Fact]
    public void Absent_keys_read_as_the_given_default_or_zero_and_empty()
    {
        // No test code has written anything yet, so these reads depend on an empty store at the
        // start of the case.
        Assert.False(Store.HasKey("MoneyNum"));
        Assert.Equal(0, Store.GetInt("MoneyNum"));
        Assert.Equal(1, Store.GetInt("OLD_SONG_DISP_FLAG", 1));
        Assert.Equal(0f, Store.GetFloat("MoneyNum"));
        Assert.Equal(2.5f, Store.GetFloat("MoneyNum", 2.5f));
        Assert.Equal(string.Empty, Store.GetString("LASTTIME"));
        Assert.Equal("none", Store.GetString("LASTTIME", "none"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_key_read_as_another_type_than_written_gives_the_default(string writtenAs)
    {
        switch (writtenAs)
        {
            case "int": Store.SetInt("k", 7); break;
            case "float": Store.SetFloat("k", 7f); break;
            default: Store.SetString("k", "7"); break;
        }

        // The first pass reads the value while it is still pending, the second after a save and a
        // restart. The type therefore has to be stored with the value: an int 7 must not come back
        // as 7f or "7" from disk either.
        for (var run = 0; run < 2; run++)
        {
            Assert.True(Store.HasKey("k"));
            Assert.Equal(writtenAs == "int" ? 7 : -1, Store.GetInt("k", -1));
            Assert.Equal(writtenAs == "int" ? 7 : 0, Store.GetInt("k"));
            Assert.Equal(writtenAs == "float" ? 7f : -1f, Store.GetFloat("k", -1f));
            Assert.Equal(writtenAs == "string" ? "7" : "-", Store.GetString("k", "-"));
            Assert.Equal(writtenAs == "string" ? "7" : string.Empty, Store.GetString("k"));
            Store.Save();
            Restart();
        }
    }

    [Fact]
    public void Writing_a_key_with_another_type_replaces_its_value()
    {
        Store.SetInt("k", 3);
        // Saving the int first puts a typed entry on disk, so the later string write has to change
        // the stored type as well as the value.
        Store.Save();
        Store.SetString("k", "three");

        Assert.Equal(-1, Store.GetInt("k", -1));
        Store.Save();
        Restart();
        Assert.Equal(-1, Store.GetInt("k", -1));
        Assert.Equal("three", Store.GetString("k"));
    }

    [Fact]
    public void Floats_keep_their_exact_bits_through_a_restart()
    {
        int[] bits =
        [
            0x7FC00000, // quiet NaN
            unchecked((int)0xFFC00123), // negative NaN with a payload
            0x7F800001, // signalling NaN
            0x7F800000, // +infinity
            unchecked((int)0xFF800000), // -infinity
            unchecked((int)0x80000000), // -0
            0x00000001, // smallest subnormal
            0x7F7FFFFF, // largest finite
            0x3DCCCCCD, // 0.1f
        ];
        for (var i = 0; i < bits.Length; i++)
        {
            Store.SetFloat($"f{i}", BitConverter.Int32BitsToSingle(bits[i]));
        }

        Store.Save();
        Restart();

        for (var i = 0; i < bits.Length; i++)
        {
            // Bits are compared because NaN is not equal to itself under == and -0 equals 0, which
            // would hide a changed value. The default 1f has the bits 0x3F800000, which are not in
            // the list, so a lost key fails too.
            Assert.Equal(bits[i], BitConverter.SingleToInt32Bits(Store.GetFloat($"f{i}", 1f)));
        }
    }

    [Fact]
    public void Texts_keep_every_character_through_a_restart()
    {
        // Each text breaks under some common shortcut: "007" and "1e5" would return as 7 and
        // 100000 if treated as numbers, a nul ends a C string, and a lone surrogate has no valid
        // UTF-8 form and is normally replaced on encoding.
        string[] texts =
        [
            string.Empty,
            "two\nlines\r\nand a tab\t",
            "夜明けのギター 作曲中",
            "猫と🎸と☕ 👩🏽‍🎤",
            "nul\0inside",
            "007",
            "1e5",
            "  padded  ",
            "lone \uD83D high and \uDC00 low surrogate",
            new string('x', 100_000),
        ];
        for (var i = 0; i < texts.Length; i++)
        {
            Store.SetString($"t{i}", texts[i]);
        }

        Store.Save();
        Restart();

        for (var i = 0; i < texts.Length; i++)
        {
            Assert.Equal(texts[i], Store.GetString($"t{i}", "absent"));
        }
    }

    [Fact]
    public void A_restart_finds_the_saved_values_and_not_later_unsaved_ones()
    {
        Store.SetInt("DiamondNum", 5);
        Store.SetFloat("MoneyNum", 1200f);
        Store.Save();
        // One overwrite, one new key and one deletion stay unsaved. They are visible in this run,
        // but the restart has to undo all three.
        Store.SetInt("DiamondNum", 6);
        Store.SetString("LASTTIME", "later");
        Store.DeleteKey("MoneyNum");
        Assert.Equal(6, Store.GetInt("DiamondNum"));

        Restart();

        Assert.Equal(5, Store.GetInt("DiamondNum"));
        Assert.Equal(1200f, Store.GetFloat("MoneyNum"));
        Assert.False(Store.HasKey("LASTTIME"));
    }

    [Fact]
    public void Deletions_take_effect_at_once_and_are_saved()
    {
        Store.SetInt("a", 1);
        Store.SetInt("b", 2);
        Store.SetInt("c", 3);
        Store.Save();

        Store.DeleteKey("a");
        // Deleting a key that does not exist must pass without an exception.
        Store.DeleteKey("never-written");
        Assert.False(Store.HasKey("a"));
        Store.Save();
        Restart();
        Assert.False(Store.HasKey("a"));
        Assert.Equal(2, Store.GetInt("b"));

        // The clearing and the new value go into the same save, so their order counts: c is still
        // 3 on disk here, and it must end as 30 while b disappears.
        Store.DeleteAll();
        Store.SetInt("c", 30);
        Assert.False(Store.HasKey("b"));
        Store.Save();
        Restart();
        Assert.False(Store.HasKey("b"));
        Assert.Equal(30, Store.GetInt("c"));

        // Deleted and written again before the save: the write wins.
        Store.DeleteKey("c");
        Store.SetInt("c", 31);
        Store.Save();
        Restart();
        Assert.Equal(31, Store.GetInt("c"));
    }
}
