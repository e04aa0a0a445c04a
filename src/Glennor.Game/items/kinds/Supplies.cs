namespace Glennor.Game;

/// <summary>Bought with coins again and again, so never owned.</summary>
public abstract class SupplyItem : Item
{
    public override bool Unlocked
    {
        get => false;
        set { }
    }
}

/// <summary>A few more uses of a booster.</summary>
public sealed class Item_Booster : SupplyItem
{
    public Booster booster = null!;
    public int count = 5;

    /// <summary>The picture beside the stock in the shop.</summary>
    public string commonIconTextureName = "gui_item_booster_";

    public override void Deliver() => booster.CurrentCount += count;
}

/// <summary>Some of the online currency.</summary>
public sealed class Item_GemletPack : SupplyItem
{
    public int count = 100;

    public override void Deliver()
    {
        GameState.IncrementGemletCount(count);

        // It is kept apart from the profile, and must be on disk before the coins are gone from there.
        StoredSettings.Save();
    }
}

/// <summary>Completes the active challenge in one row of the list.</summary>
public sealed class Item_ChallengeStar : SupplyItem
{
    public int index;

    /// <summary>Its text while the row has nothing to complete.</summary>
    public string idleDescription = "";

    /// <summary>Null while the row is empty or finished.</summary>
    public Achievement? Challenge =>
        AchievementManager.Instance.ActiveAchievements.ElementAtOrDefault(index) is { IsComplete: false } open ? open : null;

    public void RefreshDescription() => (description, descriptionTextScale) =
        Challenge is { } challenge ? ($"\"{challenge.description}\"", challenge.descriptionTextScale) : (idleDescription, 1);

    public override void Deliver() => Challenge?.Complete();
}
