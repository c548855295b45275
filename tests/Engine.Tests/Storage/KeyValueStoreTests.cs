/*
 * Checks that the key-value store keeps integers, floats and strings exactly, by key and by type,
 * across closing and opening. A store is opened in a fresh temporary folder before every test, and
 * Reopen swaps it for a new one on the same folder, so that later reads must come from disk.
 * Further tests cover missing keys, mismatched types, deletion, a second store on one folder, use
 * after closing and the current culture. One test writes rows through a raw SQLite connection,
 * because no setter can produce them.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using StreetGrill.Engine.Storage;
using StreetGrill.Tests.Shared;
using Xunit;

namespace StreetGrill.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// Not readonly, since Reopen and some tests replace it; whatever it holds at the end is closed
    /// by Dispose.
    /// </summary>
    private KeyValueStore _store;

    public KeyValueStoreTests() => _store = KeyValueStore.Open(_dir.Path);

    public void Dispose()
    {
        // The store goes first: on some systems a folder cannot be deleted while a file in it is
        // open.
        _store.Dispose();
        _dir.Dispose();
    }

    private void Reopen()
    {
        // Must come before Open, because a folder with an open store refuses a second one.
        _store.Dispose();
        _store = KeyValueStore.Open(_dir.Path);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Integers_read_back_after_reopening(int value)
    {
        _store.SetInt("Gold", value);
        Reopen();
        // The default, 42, is none of the tested values, so a lost key cannot pass for a stored
        // one, not even for 0.
        Assert.Equal(value, _store.GetInt("Gold", 42));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(3.14159274f)]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_read_back_bit_for_bit_after_reopening(float value)
    {
        _store.SetFloat("Volume", value);
        Reopen();
        // Compares bits because == will not do: NaN differs from itself, and 0 equals -0, which
        // would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(_store.GetFloat("Volume", 42f)));
    }

    [Fact]
    public void Negative_zero_keeps_its_sign() => Floats_read_back_bit_for_bit_after_reopening(-0f);

    /// <summary>
    /// Picked for what tends to break: an empty string must not count as missing, a zero character
    /// must not cut the text short, and quotes must stay data.
    /// </summary>
    public static TheoryData<string> Strings => new()
    {
        "",
        "plain",
        "烧烤 🍢 шашлык",
        "'; DROP TABLE prefs; --",
        "line one\nline two\ttab",
        "before\0after",
        new string('x', 200_000),
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void Strings_read_back_after_reopening(string value)
    {
        _store.SetString("Language", value);
        Reopen();
        Assert.Equal(value, _store.GetString("Language", "default"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("'; DROP TABLE prefs; --")]
    [InlineData("键 with spaces")]
    [InlineData("$key")]
    public void Any_text_is_a_key_and_never_part_of_the_sql(string key)
    {
        _store.SetInt(key, 7);
        // A second row shows that the odd key neither touches nor matches anything but itself;
        // "$key" has the form of an SQL parameter name.
        _store.SetInt("other", 8);
        Assert.True(_store.HasKey(key));
        Assert.Equal(7, _store.GetInt(key, 0));
        Assert.Equal(8, _store.GetInt("other", 0));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        _store.SetInt("Money", 1);
        _store.SetInt("MONEY", 2);
        Assert.Equal(1, _store.GetInt("Money", 0));
        Assert.Equal(2, _store.GetInt("MONEY", 0));
        Assert.False(_store.HasKey("money"));
    }

    [Fact]
    public void Missing_keys_give_the_callers_default_for_every_type()
    {
        Assert.Equal(20, _store.GetInt("FreeFullAdsCount", 20));
        Assert.Equal(2.5f, _store.GetFloat("Missing", 2.5f));
        Assert.Equal("fallback", _store.GetString("Missing", "fallback"));
        // With no default given, a missing number reads as 0 and a missing string as empty, never
        // null.
        Assert.Equal(0, _store.GetInt("Missing"));
        Assert.Equal("", _store.GetString("Missing"));
        Assert.False(_store.HasKey("Missing"));
    }

    [Fact]
    public void Reading_a_key_as_another_type_gives_the_default()
    {
        _store.SetInt("i", 5);
        _store.SetFloat("f", 5f);
        _store.SetString("s", "5");

        // No conversion takes place, even where it would be exact: 5 is not read as 5f, nor "5"
        // parsed as a number.
        Assert.Equal(-1f, _store.GetFloat("i", -1f));
        Assert.Equal("d", _store.GetString("i", "d"));
        Assert.Equal(-1, _store.GetInt("f", -1));
        Assert.Equal("d", _store.GetString("f", "d"));
        Assert.Equal(-1, _store.GetInt("s", -1));
        Assert.Equal(-1f, _store.GetFloat("s", -1f));
    }

    [Fact]
    public void A_key_written_with_another_type_takes_the_new_type()
    {
        _store.SetInt("Exp", 10);
        _store.SetString("Exp", "ten");
        Assert.Equal("ten", _store.GetString("Exp", ""));
        // A key holds one value of one type, so the earlier 10 must be gone, not kept beside the
        // string.
        Assert.Equal(-1, _store.GetInt("Exp", -1));
    }

    [Fact]
    public void DeleteKey_removes_one_key_and_tells_whether_it_was_there()
    {
        _store.SetInt("Gold", 1);
        _store.SetInt("Exp", 2);

        Assert.True(_store.DeleteKey("Gold"));
        // The second call finds nothing and says so without throwing.
        Assert.False(_store.DeleteKey("Gold"));
        Reopen();
        Assert.False(_store.HasKey("Gold"));
        Assert.Equal(2, _store.GetInt("Exp", 0));
    }

    [Fact]
    public void DeleteAll_clears_the_store_for_good_and_it_stays_usable()
    {
        _store.SetInt("Gold", 1);
        _store.SetString("Language", "x");
        _store.DeleteAll();
        Reopen();
        Assert.False(_store.HasKey("Gold"));
        Assert.False(_store.HasKey("Language"));

        // Writing again shows that only the contents went, not the store's ability to hold them.
        _store.SetInt("Gold", 3);
        Assert.Equal(3, _store.GetInt("Gold", 0));
    }

    [Fact]
    public void Open_creates_missing_folders_and_the_file_inside()
    {
        string nested = Path.Combine(_dir.Path, "a", "b");
        // The fixture's store is open at the same time; that is allowed, since the refusal goes by
        // folder and this is a different one.
        using var store = KeyValueStore.Open(nested);
        store.SetInt("x", 1);
        Assert.Equal(Path.Combine(nested, "prefs.db"), store.FilePath);
        Assert.True(File.Exists(store.FilePath));
    }

    [Fact]
    public void A_second_store_on_one_folder_is_refused_while_the_first_is_open_and_nothing_is_moved_aside()
    {
        _store.SetInt("Gold", 9);
        // A store in use must not be mistaken for a damaged one: moving its file would pull it
        // away from the store that has it open.
        var refused = Assert.Throws<StorageException>(() => KeyValueStore.Open(_dir.Path));
        Assert.True(refused.Message.Contains("in use"), refused.Message);
        Assert.Contains(_dir.Path, refused.Message);
        Assert.DoesNotContain("\n", refused.Message);
        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.damaged-*"));

        // The refusal took nothing from the first store, and closing it frees the folder.
        _store.SetInt("Gold", 10);
        Reopen();
        Assert.Equal(10, _store.GetInt("Gold", 0));
    }

    [Fact]
    public void A_value_of_a_type_no_setter_writes_is_a_key_that_every_getter_reads_as_the_default()
    {
        // Closed while the raw connection writes, then opened again to read the new rows.
        _store.Dispose();
        using (var raw = new SqliteConnection("Data Source=" + DataPaths.StoreFile(_dir.Path) + ";Pooling=False"))
        {
            raw.Open();
            using var insert = raw.CreateCommand();
            // Adds a blob and an integer above int.MaxValue (2,147,483,647). Cut to 32 bits,
            // 9,000,000,000 would read as 410,065,408.
            insert.CommandText = "INSERT INTO prefs(key, value) VALUES('Blob', x'00ff'), ('Huge', 9000000000)";
            insert.ExecuteNonQuery();
        }
        _store = KeyValueStore.Open(_dir.Path);

        Assert.True(_store.HasKey("Blob"));
        Assert.Equal(-1, _store.GetInt("Blob", -1));
        Assert.Equal(-1f, _store.GetFloat("Blob", -1f));
        Assert.Equal("d", _store.GetString("Blob", "d"));
        // Out of an int's range: the default, not a wrapped number.
        Assert.Equal(-1, _store.GetInt("Huge", -1));
    }

    [Fact]
    public void Using_a_closed_store_is_refused()
    {
        _store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => _store.SetInt("Gold", 1));
        Assert.Throws<ObjectDisposedException>(() => _store.GetInt("Gold", 1));
        // Closing twice must do nothing, as the fixture's Dispose may also meet a closed store.
        _store.Dispose();
        _store = KeyValueStore.Open(_dir.Path);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Values_and_keys_are_culture_independent(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // Both cultures use a decimal comma. Written as "1234,5" and parsed by invariant
            // rules, the comma would count as a group separator and give 12345.
            _store.SetFloat("Price", 1234.5f);
            _store.SetString("TITLE", "İstanbul ıi");
            _store.SetInt("id", 1);
            Reopen();
            Assert.Equal(1234.5f, _store.GetFloat("Price", 0f));
            Assert.Equal("İstanbul ıi", _store.GetString("TITLE", ""));
            // A culture-aware key comparison would fold these under tr-TR.
            Assert.False(_store.HasKey("ID"));
            Assert.False(_store.HasKey("title"));
        }
        finally
        {
            // Restored even when an assertion fails, so the culture does not leak into other
            // tests.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
