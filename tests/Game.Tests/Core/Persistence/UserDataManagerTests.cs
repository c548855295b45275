/*
 * Checks how player data is stored by key and read back as numbers, text, flags and JSON objects.
 * Each test that touches storage boots a TestGame first, because UserData is reached through the
 * static GameEntry. Reads take a default, and many tests choose one that differs from the stored
 * value, so that a silent fallback shows up. Tests that call Reboot check the saved form, and the
 * others check conversion, logging and broken content.
 */
using System.Globalization;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Persistence;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Persistence;

public class UserDataManagerTests
{
    /// <summary>
    /// Holds a string, a number and an enum, so that one round trip covers three kinds of field.
    /// </summary>
    public class Saved
    {
        public string Name = "";
        public int Count;
        public FoodID Food = FoodID.None;
    }

    private static UserDataManager UserData => GameEntry.UserData;

    [Fact]
    public void Every_form_reads_the_callers_default_for_a_missing_key()
    {
        using var game = new TestGame();
        Assert.Equal(7, UserData.GetInt("nope", 7));
        Assert.Equal(1.5f, UserData.GetFloat("nope", 1.5f));
        Assert.Equal("x", UserData.GetString("nope", "x"));
        Assert.True(UserData.GetBool("nope", true));
        Assert.False(UserData.GetBool("nope", false));
        Assert.Equal(0.1, UserData.GetDouble("nope", 0.1));
        var fallback = new Saved();
        // For a missing key the caller gets its own instance back, not a copy, so changing the
        // result changes the default object too.
        Assert.Same(fallback, UserData.GetObject("nope", fallback));
    }

    [Fact]
    public void Values_written_are_there_after_a_restart()
    {
        using var game = new TestGame();
        UserData.SetInt("Gold", 42);
        UserData.SetFloat("Volume", 0.25f);
        UserData.SetString("Name", "烤香肠");
        UserData.SetBool("Guide01", true);
        UserData.SetDouble("Money", 12345678.5);
        UserData.SetObject("Menu", new Serialization<FoodID>(new List<FoodID> { FoodID.烤香肠, FoodID.羊肉串 }));

        // Everything below is read after a new boot on the same data, so it has to come from the
        // save.
        game.Reboot();
        Assert.Equal(42, UserData.GetInt("Gold"));
        Assert.Equal(0.25f, UserData.GetFloat("Volume"));
        Assert.Equal("烤香肠", UserData.GetString("Name"));
        Assert.True(UserData.GetBool("Guide01"));
        Assert.Equal(12345678.5, UserData.GetDouble("Money"));
        Assert.Equal(new[] { FoodID.烤香肠, FoodID.羊肉串 }, UserData.GetObject("Menu", new Serialization<FoodID>()).ToList());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_bool_is_true_only_for_a_stored_1(int stored, bool expected)
    {
        using var game = new TestGame();
        UserData.SetInt("flag", stored);
        // The default is the opposite of the expected result: for a stored 2 it is true, so
        // getting false proves that the stored value was judged and not skipped.
        Assert.Equal(expected, UserData.GetBool("flag", !expected));
    }

    [Fact]
    public void SetBool_writes_1_and_0()
    {
        using var game = new TestGame();
        UserData.SetBool("on", true);
        UserData.SetBool("off", false);
        // A default of -1 tells a stored 0 from a missing key.
        Assert.Equal(1, UserData.GetInt("on", -1));
        Assert.Equal(0, UserData.GetInt("off", -1));
    }

    /// <summary>
    /// These values expose any detour through a float: above 2^23 a float has no room for the .5 in
    /// 12345678.5, and 1e300 is far beyond its range.
    /// </summary>
    [Theory]
    [InlineData(12345678.5)]
    [InlineData(0.1)]
    [InlineData(-0.0000123)]
    [InlineData(1e300)]
    [InlineData(double.MaxValue)]
    public void A_double_reads_back_exactly(double value)
    {
        using var game = new TestGame();
        UserData.SetDouble("d", value);
        Assert.Equal(value, UserData.GetDouble("d", -1));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("fr-FR")]
    public void Numbers_written_under_any_locale_read_back_under_any_other(string culture)
    {
        using var game = new TestGame();
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // These cultures write a decimal comma, so culture-dependent formatting would store
            // "1234,75". The text check below pins the stored form to a point.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            UserData.SetDouble("Money", 1234.75);
            UserData.SetObject("obj", new Serialization<float>(new List<float> { 2.5f }));
            Assert.Equal(1234.75, UserData.GetDouble("Money"));

            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(1234.75, UserData.GetDouble("Money"));
            Assert.Equal("1234.75", UserData.GetString("Money"));
            Assert.Equal(2.5f, Assert.Single(UserData.GetObject("obj", new Serialization<float>()).ToList()));
        }
        finally
        {
            // The culture would otherwise stay set for later code in this context, so it is
            // restored even when an assertion fails.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_stored_number_that_is_not_a_number_reads_the_default_with_a_warning()
    {
        using var game = new TestGame();
        UserData.SetString("Money", "lots");
        using var log = LogCapture.Start();
        Assert.Equal(5.5, UserData.GetDouble("Money", 5.5));
        Assert.Contains(log.TextsOf(LogLevel.Warning), w => w.Contains("Money"));
    }

    [Fact]
    public void An_object_reads_back_field_by_field()
    {
        using var game = new TestGame();
        UserData.SetObject("saved", new Saved { Name = "stall", Count = 3, Food = FoodID.烤玉米 });
        var back = UserData.GetObject("saved", new Saved());
        Assert.Equal("stall", back.Name);
        Assert.Equal(3, back.Count);
        Assert.Equal(FoodID.烤玉米, back.Food);
    }

    /// <summary>
    /// The cases fail in different ways: no text, broken JSON, valid JSON that yields no object, an
    /// array in place of an object, and a word where an int belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"Count\":\"three\"}")]
    public void An_empty_or_unreadable_object_gives_the_default_never_a_crash(string stored)
    {
        using var game = new TestGame();
        UserData.SetString("saved", stored);
        var fallback = new Saved { Name = "default" };
        using var log = LogCapture.Start();

        Assert.Same(fallback, UserData.GetObject("saved", fallback));
        // Empty text counts as nothing stored and stays silent, while unreadable text is reported
        // with its key so that the bad entry can be found.
        if (stored.Length > 0) Assert.Contains(log.TextsOf(LogLevel.Warning), w => w.Contains("saved"));
        else Assert.Empty(log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void A_plain_value_stored_as_an_object_reads_back_like_the_saved_language()
    {
        using var game = new TestGame();
        // A bare number or enum is not a JSON object, so SetObject and GetObject have to cope with
        // values that have no fields.
        UserData.SetObject("Language", 3);
        UserData.SetObject("food", FoodID.烤鱿鱼);
        game.Reboot();
        Assert.Equal(3, UserData.GetObject("Language", 0));
        Assert.Equal(FoodID.烤鱿鱼, UserData.GetObject("food", FoodID.None));
    }

    [Fact]
    public void A_list_wrapper_saved_with_a_null_list_reads_as_an_empty_list()
    {
        using var game = new TestGame();
        // The text is written by hand to get a null list into the wrapper; ToList must turn it
        // into an empty list so that callers can loop without a null check.
        UserData.SetString("DefaultFoods", "{\"Data\":null}");
        Assert.Empty(UserData.GetObject("DefaultFoods", new Serialization<FoodID>()).ToList());
    }

    [Fact]
    public void A_dictionary_wrapper_round_trips_in_order()
    {
        using var game = new TestGame();
        var dict = new Dictionary<FoodID, int> { [FoodID.烤鱿鱼] = 3, [FoodID.烤香肠] = 1, [FoodID.烤玉米] = 2 };
        UserData.SetObject("stock", new Serialization<FoodID, int>(dict));

        var back = UserData.GetObject("stock", new Serialization<FoodID, int>()).ToDictionary();
        // Lists are compared because equality of dictionaries ignores order. The values 3, 1, 2
        // are unsorted, so a wrapper that sorted its entries would fail.
        Assert.Equal(dict.ToList(), back.ToList());
    }

    [Fact]
    public void A_dictionary_wrapper_with_three_keys_and_two_values_holds_two_entries()
    {
        using var game = new TestGame();
        // Keys and values are paired by position up to the shorter list: a takes 1, b takes 2, and
        // c is dropped for want of a value.
        UserData.SetString("stock", "{\"keys\":[\"a\",\"b\",\"c\"],\"values\":[1,2]}");
        var back = UserData.GetObject("stock", new Serialization<string, int>()).ToDictionary();
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, back);
    }

    [Fact]
    public void Deleting_a_missing_key_is_logged_and_changes_nothing()
    {
        using var game = new TestGame();
        UserData.SetInt("kept", 1);
        using var log = LogCapture.Start();
        UserData.DeleteKey("ghost");
        // Deleting a missing key is reported as an error in the log but does not throw, and the
        // exact text is part of the check.
        Assert.Equal("不存在数据:ghost,删除失败", Assert.Single(log.TextsOf(LogLevel.Error)));
        Assert.True(UserData.HasKey("kept"));

        UserData.DeleteKey("kept");
        Assert.False(UserData.HasKey("kept"));
        UserData.SetInt("a", 1);
        UserData.DeleteAll();
        Assert.False(UserData.HasKey("a"));
        Assert.False(UserData.HasKey("LoginDate"));
    }

    [Fact]
    public void The_money_tree_keys_are_upper_case_and_the_others_are_their_own_names()
    {
        // IsLiteral picks out the const fields. The count is fixed, so adding or removing a
        // constant means updating it here.
        var constants = typeof(GameData).GetFields().Where(f => f.IsLiteral).ToList();
        Assert.Equal(64, constants.Count);
        foreach (var f in constants)
        {
            string text = (string)f.GetRawConstantValue()!;
            // A name such as MoneyTreeX has to hold "MONEYTREEX", and any other name holds itself.
            // These texts are save keys, so changing one leaves values stored under the old key
            // unread.
            string expected = f.Name.StartsWith("MoneyTree", StringComparison.Ordinal) ? f.Name.ToUpperInvariant() : f.Name;
            Assert.Equal(expected, text);
        }
    }
}
