/*
 * Checks that one purchase, which writes several keys, is saved whole or not at all. The tests lay
 * down an old state, imitate a quit at a chosen point and reopen the store as a new run would.
 * With a journal present, Recover must finish the purchase; without one it must leave the old
 * values alone.
 */
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Storage;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

public sealed class UnlockSaveTests
{
    // The writes of one purchase: money, price, progress, the station's flag.
    private static UnlockCommit Purchase() => new UnlockCommit()
        .SetDouble("Money", 75.5)
        .SetInt("zonePrice", 40)
        .SetInt("zoneUnlockProgress", 3)
        .SetInt("IDstation", 1);

    private static void Old(KeyValueStore s)
    {
        s.SetString("Money", "100.5");
        s.SetInt("zonePrice", 25);
        s.SetInt("zoneUnlockProgress", 2);
    }

    /// <summary>
    /// The money is compared as text, the form in which the store holds it. The journal key must be
    /// gone too, or the next start would replay the purchase.
    /// </summary>
    private static void AssertNew(KeyValueStore s)
    {
        Assert.Equal("75.5", s.GetString("Money"));
        Assert.Equal(40, s.GetInt("zonePrice"));
        Assert.Equal(3, s.GetInt("zoneUnlockProgress"));
        Assert.Equal(1, s.GetInt("IDstation"));
        Assert.False(s.HasKey(UnlockCommit.JournalKey));
    }

    /// <summary>
    /// 0 means that just the journal was written; 4 means that every value was written but the
    /// journal was not yet removed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_quit_after_any_write_of_a_purchase_leaves_the_old_state_or_after_recovery_the_new(int written)
    {
        string dir = TestGame.NewTempDir();
        try
        {
            // Replays what a quit after the journal and `written` of the four applied writes leaves on disk.
            using (var s = KeyValueStore.Open(dir))
            {
                Old(s);
                string full = Purchase().JournalText;
                s.SetString(UnlockCommit.JournalKey, full);
                // One line for each write, so taking the first `written` lines gives the state
                // after that many writes.
                var lines = full.Split('\n', StringSplitOptions.RemoveEmptyEntries);
                for (int i = 0; i < written; i++)
                {
                    // A line holds kind, key and value. The price line splits into i, zonePrice
                    // and 40 and is stored as an integer; other kinds are stored as text.
                    var p = lines[i].Split('\u001f');
                    if (p[0] == "i") s.SetInt(p[1], int.Parse(p[2]));
                    else s.SetString(p[1], p[2]);
                }
            }
            using (var s = KeyValueStore.Open(dir))
            {
                // True even when all four writes were done: replaying them sets the same values
                // again and does no harm.
                Assert.True(UnlockCommit.Recover(s));
                AssertNew(s);
            }
        }
        finally { TestGame.DeleteDir(dir); }
    }

    [Fact]
    public void A_quit_before_the_journal_is_written_leaves_the_old_state_whole()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            using (var s = KeyValueStore.Open(dir)) Old(s);
            using (var s = KeyValueStore.Open(dir))
            {
                // No journal means nothing to recover, so the old price and progress stand and the
                // station has no flag.
                Assert.False(UnlockCommit.Recover(s));
                Assert.Equal(25, s.GetInt("zonePrice"));
                Assert.Equal(2, s.GetInt("zoneUnlockProgress"));
                Assert.False(s.HasKey("IDstation"));
                // The normal path must end in the same state as the recovered one.
                Purchase().Apply(s);
                AssertNew(s);
            }
        }
        finally { TestGame.DeleteDir(dir); }
    }
}
