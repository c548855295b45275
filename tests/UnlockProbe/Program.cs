using System.Globalization;
using StreetGrill.Engine.Storage;
using StreetGrill.Game.Interaction.Unlock;

// Usage: UnlockProbe DATA_DIR
// Pays for entries of a sequence step by step for ever, each step one commit of the money and the remaining
// price, the last step of an entry also the progress, the next price and the bought flag, exactly as a pay zone
// does. Prints "paying" once the first entry is bought, so the parent kills it mid-purchase.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: UnlockProbe DATA_DIR");
    return 2;
}

var store = KeyValueStore.Open(args[0]);
UnlockCommit.Recover(store);
const int step = 3;
bool said = false;
while (true)
{
    int progress = store.GetInt("zoneUnlockProgress", 0);
    int price = store.GetInt("zonePrice", PriceOf(progress));
    double money = double.Parse(store.GetString("Money", "1000000"), CultureInfo.InvariantCulture);
    int amount = Math.Min(step, price);
    int left = price - amount;
    var commit = new UnlockCommit().SetDouble("Money", money - amount).SetInt("zonePrice", left);
    if (left <= 0)
    {
        commit.SetInt("zoneUnlockProgress", progress + 1).SetInt("zonePrice", PriceOf(progress + 1)).SetInt("IDstation" + progress, 1);
    }
    commit.Apply(store);
    if (!said && progress > 0)
    {
        said = true;
        Console.Out.WriteLine("paying");
        Console.Out.Flush();
    }
}

static int PriceOf(int entry) => 10 + 7 * entry;
