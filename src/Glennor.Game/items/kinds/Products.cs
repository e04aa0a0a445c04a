namespace Glennor.Game;

/// <summary>Sold for the online currency. Neither rank nor price unlocks it.</summary>
public abstract class Item_Product : Item
{
    public string productId = "";

    public override bool Unlocked
    {
        get => IsStoredAsOwned;
        set => IsStoredAsOwned = value;
    }

    public abstract bool Purchasable { get; }
}

/// <summary>A product that is never used up and never owned.</summary>
public abstract class RepeatableProduct : Item_Product
{
    public override bool Unlocked
    {
        get => true;
        set { }
    }

    public override bool Purchasable => true;
}

public class Item_ConsumableProduct : RepeatableProduct;

public sealed class Item_CoinPack : Item_ConsumableProduct
{
    public int coinCount = 8000;

    public override void Deliver() => GameState.IncrementCoinCount(coinCount);
}

/// <summary>The shop opens its address in place of selling it.</summary>
public sealed class Item_Gift : RepeatableProduct
{
    public string giftURL = "";
}

/// <summary>Bought once. Its effect is applied by <see cref="Item.Init"/>, with or without a live copy.</summary>
public class Item_NonConsumableProduct : Item_Product
{
    public override bool Unlocked
    {
        set
        {
            base.Unlocked = value;
            Init();
        }
    }

    public override bool Purchasable => !Unlocked;
}

public sealed class Item_CoinDoubler : Item_NonConsumableProduct
{
    public override void Init()
    {
        base.Init();
        SkiGameManager.Instance?.coinMultiplier = Unlocked ? 2 : 1;
    }
}
