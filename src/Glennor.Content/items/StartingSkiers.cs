/*
 * Describes each way to begin a run as a catalogue item that costs 0 and opens at a rank. Start
 * fills in what they share, then runs the item's own callback for its skier and sound; the four
 * animal starts also call FetchedBy there. Racer skips Start and is built straight from a
 * template, so it gets no rank, sign or bed here.
 */
namespace Glennor.Content;

/// <summary>The ways to begin a run. All are free, each from its rank on.</summary>
public static class StartingSkiers
{
    /// <summary>
    /// The spawn delay of the starts that no animal fetches; FetchedBy replaces it with 1.
    /// </summary>
    const float ShortWait = 0.7f;

    /// <summary>
    /// Racer is left out on purpose. TrailListings walks this list to replace each entry on the
    /// race course, so a start added here is covered there too.
    /// </summary>
    public static StartingSkier[] All => [Sleeping, Penguin, Yeti, Eagle, Wolf, Snowmobile, Rocket];

    public static StartingSkier Sleeping => Start("Sleeping", rank: 0, "Five more minutes... The bed goes first, and you go with it.", start =>
        (start.skier, start.selectSound) = (Players.Sleeping, Sounds.Snore));

    public static StartingSkier Penguin => Start("Penguin", rank: 2, "Set off on a penguin: quick, slippery and easy to flip.", start =>
    {
        (start.skier, start.selectSound) = (Rides.Penguin, Sounds.PenguinCall);
        start.FetchedBy(Wild.Penguin, new Vector3(-11, 0, 0));
    });

    public static StartingSkier Yeti => Start("Yeti", rank: 4, "Set off on a yeti, and go through the first rocks instead of over.", start =>
    {
        (start.skier, start.selectSound) = (Rides.Yeti, Sounds.YetiCall);
        start.FetchedBy(Wild.Yeti, new Vector3(-11, 0, 0));
    });

    public static StartingSkier Eagle => Start("Eagle", rank: 6, "Be snatched out of bed by an eagle. Tap to flap until it tires.", start =>
    {
        (start.skier, start.selectSound) = (Rides.Eagle, Sounds.EagleCall);
        start.FetchedBy(Wild.Eagle, new Vector3(-16, 3, 0));
    });

    public static StartingSkier Wolf => Start("Wolf", rank: 8, "Set off with a wolf, and gather a team from any others you meet.", start =>
    {
        (start.skier, start.selectSound) = (Rides.Wolf, Sounds.WolfCall);
        start.FetchedBy(Wild.Wolf, new Vector3(-11, 0, 0));
    });

    public static StartingSkier Snowmobile => Start("Snowmobile", rank: 11, "Keep the fastest thing on snow parked beside the bed.", start =>
        (start.skier, start.selectSound) = (Rides.Snowmobile, Sounds.EngineStart));

    public static StartingSkier Rocket => Start("Rocket", rank: 14, "Nothing wakes you up like a rocket. Leave the avalanche standing.", start =>
        (start.skier, start.selectSound) = (Rides.Rocket, Sounds.RocketUnfold));

    /// <summary>In no set: the race course puts it in place of all the others.</summary>
    public static StartingSkier Racer => Template.Of<StartingSkier>("StartingSkier_Racer", (_, start) =>
        (start.skier, start.spawnDelay, start.iconTextureName) = (Players.Skier, ShortWait, Art.GuiItemSkinDefault.Name));

    /// <summary>
    /// One name serves three times: "Wolf" gives the item StartingSkier_Wolf, the title "Wolf
    /// Start" and the second text of the sign.
    /// </summary>
    static StartingSkier Start(string name, int rank, string description, Action<StartingSkier> build) =>
        Catalogue.Item<StartingSkier>($"StartingSkier_{name}", 0, $"{name} Start", description, start =>
        {
            (start.requiredLevel, start.spawnDelay) = (rank, ShortWait);
            start.signPrefab = Ui.TitleSign<GUIStartingSkierSign>("START", name);
            start.signPosition = new Vector3(Trails.SignDistance, 0, 0.5f);
            // Rank 0, which is Sleeping alone, is there from the beginning, so it gets no bed
            // debris, no reward and no panel icon. These three stay null for it.
            start.spawnEffect = rank > 0 ? Debris.Bed : null;
            start.guiReward = rank > 0 ? Reward(start) : null;
            // PanelIcon prints requiredLevel, so the rank has to be set before this call.
            start.guiStartingSkier = rank > 0 ? PanelIcon(start) : null;
            // Runs last so that it can override the shared values. Run before them, the delay of 1
            // that FetchedBy sets would fall back to 0.7.
            build(start);
        });

    /// <summary>
    /// The offset is where the animal comes from: 11 to the left for those on the ground, 16 to the
    /// left and 3 up for the eagle.
    /// </summary>
    static void FetchedBy(this StartingSkier start, SceneObject animal, Vector3 from) =>
        (start.animal, start.animalOffset, start.spawnDelay) = (animal, from, 1);

    static GUIReward Reward(Item start) => Template.Of<GUIReward>($"{start.Name} reward", (o, reward) =>
    {
        reward.sound = Sounds.Reward;
        o.OnGui().Box(2.2f, 2.2f, Palette.Snow, radius: 0.26f);
        o.Icon(start.Icon(), 2);
    });

    static GUIStartingSkier PanelIcon(Item start) => Template.Of<GUIStartingSkier>($"{start.Name} icon", (o, icon) =>
    {
        const float Size = 1.5f;
        icon.activeSprite = o.OnGui().Icon(start.Icon(), Size);
        // Greyed rather than darkened, so that a locked ride still shows what it is, with its lock and rank in white on it.
        icon.inactiveSprite = o.Icon(start.Icon(), Size, tint: Palette.Slate);
        // Lock and rank hang on the grey sprite, so they come and go with it and need no fields of
        // their own.
        icon.inactiveSprite.Icon(Art.IconLock, 0.55f, y: 0.25f, tint: Palette.Snow);
        icon.inactiveSprite.Text($"{start.requiredLevel}", 0.52f, y: -0.38f, color: Palette.Snow).Outlined();
        icon.newSprite = o.Badge("NEW", 0.2f, 0.75f).Hidden();
        icon.newSprite.LocalScale = new Vector3(0.55f);
    });
}
