/*
 * Defines the goods that link the two currencies, along with the coin doubler and a free postcard.
 * The private helpers Gemlets and Coins build the packs through Catalogue.Item, and their cost is
 * in the other currency: coins for Gemlets, Gemlets for coins. A Gemlet costs 9 coins at best, in
 * the bucket, and brings 8.5 at most, in the chest, so 4500 coins come back as 4250. Check that
 * gap whenever a price or a count changes.
 */
namespace Glennor.Content;

/// <summary>Gemlets for coins, and what Gemlets buy. Changing coins into Gemlets and back must always lose a little.</summary>
public static class Bank
{
    /// <summary>
    /// Has to stay percent-encoded: a bare ampersand in the greeting would cut the body short.
    /// </summary>
    const string PostcardMail = "mailto:?subject=Greetings%20from%20Glennor&body=Weather%20lovely%2C%20avalanche%20close.%20Wish%20you%20were%20here!";

    public static Item_GemletPack Handful =>
        Gemlets("handful", 1000, 100, "A handful of the purple stones that count online, and at this counter.");

    public static Item_GemletPack Bucket => Gemlets("bucket", 4500, 500, "A bucketful, at a better price. Please return the bucket.");

    public static Item_CoinPack Pouch => Coins("pouch", 100, 800, "A pouch of coins, straight into your pocket.");

    public static Item_CoinPack Chest => Coins("chest", 500, 4250, "A whole chest. Do not ask which cave it came from.");

    public static Item_CoinDoubler CoinDoubler => Catalogue.Item<Item_CoinDoubler>(
        "Coin_doubler", 300, "Coin Doubler", "Every coin that you pick up counts twice, for good.", doubler =>
            doubler.productId = "coin_doubler");

    public static Item_Gift Postcard => Catalogue.Item<Item_Gift>(
        "Gift", 0, "Postcard", "Free! Opens your mail with greetings from the slope, to send to a friend.", gift =>
            gift.giftURL = PostcardMail);

    /// <summary>
    /// The pack's function runs after the common fields are set, so Chime replaces the usual sound.
    /// </summary>
    static Item_GemletPack Gemlets(string size, int cost, int count, string description) =>
        Catalogue.Item<Item_GemletPack>($"Gemlets_{size}", cost, $"{count:N0} Gemlets", description, pack =>
            (pack.count, pack.selectSound) = (count, Sounds.Chime));

    static Item_CoinPack Coins(string size, int gemlets, int coins, string description) =>
        Catalogue.Item<Item_CoinPack>($"Coins_{size}", gemlets, $"{coins:N0} Coins", description, pack =>
            (pack.coinCount, pack.productId) = (coins, $"coins_{size}"));
}
