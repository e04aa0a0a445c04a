/*
 * Composes each news page by passing Page a version and a builder, which lays out the card and
 * stores the pieces in the fields of that page's script. Timing is left to the script, so the
 * order of appearance is not to be read from the order of calls here. Some pages have the yeti
 * talk over bands that come in one by one, others show a finished poster, and a few mix the two
 * ways.
 */
namespace Glennor.Content;

/// <summary>The news pages, one for each release. Everything that a page's script brings in starts hidden.</summary>
public static partial class News
{
    /// <summary>Oldest first.</summary>
    public static GUIUpdateNews[] All => [ShopOpens, MoonlitPass, Glacier, ProblemReport, Presents, Dream, Station, Racing];

    static GUIUpdateNews ShopOpens => Page<GUIUpdateNews1>("1.1", (card, page) =>
    {
        YetiSays(card, page, "I have been busy. Look!");
        // The bands run from 5.3 to 2.5, 1.9 to -2.7 and -3.3 to -6.1, leaving 0.6 between them.
        // Contents further down repeat these heights as plain numbers and must move with them.
        RoundUp(card, page, "Challenges and ranks", challengesY: 3.9f, shopY: -0.4f, slopeY: -4.7f);
        // Placed by hand at the offsets that Feature uses, as this icon is gold and its text
        // narrower.
        page.shopIcon = card.Icon(Art.IconShop, 2.2f, -8, 0.3f, Palette.Gold).Hidden();
        page.shopText = Line(card, "A shop", -8, -1.6f, 3.4f);
        (page.costumesIcon, page.costumesText) = Feature(card, Art.IconBrush, "Outfits", -2.8f, -0.4f);
        (page.gizmosIcon, page.gizmosText) = Feature(card, Art.IconGear, "Gadgets", 2, -0.4f);
        (page.powerupsIcon, page.powerupsText) = Feature(card, Art.BoosterButtonFlame, "Boosters", 6.8f, -0.4f);
        page.slopeText = Line(card, "A second trail", -4.5f, -4.7f, 9, Ui.Large, Palette.Gold);
        page.moreText = Line(card, "...and more to come!", 4.8f, -4.7f, 9);
        (page.gizmosSound, page.powerupsSound) = (Sounds.Magnet, Sounds.Ignite);
    });

    static GUIUpdateNews MoonlitPass => Page<GUIUpdateNews2>("1.2", (card, page) =>
    {
        YetiSays(card, page, "Did you hear howling?");
        // Swaps the challenges and slope bands compared with the first page, so here the trail is
        // at the top and the stars are at the bottom.
        RoundUp(card, page, "More challenges", challengesY: -4.7f, shopY: -0.4f, slopeY: 3.9f);
        page.slopeText = Line(card, "New trail:", -7, 3.9f, 5);
        page.slopeNameText = Line(card, "Moonlit Pass", -0.5f, 3.9f, 8, Ui.Heading, Palette.Gold);
        page.slopeGlow = card.Rays(6, 6.8f, 3.9f).Hidden();
        page.slopeIcon = card.Figure(Art.Wolf, "stand", 6.8f, 2.7f, 0.85f).Hidden();
        (page.costumesIcon, page.costumesText) = Feature(card, Art.IconBrush, "Outfits", -6.4f, -0.4f);
        (page.upgradesIcon, page.upgradesText) = Feature(card, Art.IconBolt, "Faster skis", 0, -0.4f);
        // A figure stands in for the icon, so Feature does not fit; the text still sits at -1.6,
        // in line with its neighbours.
        page.snowmobilesIcon = card.Figure(Art.SnowmobileRacer, "stand", 6.4f, -0.7f, 0.65f).Hidden();
        page.snowmobilesText = Line(card, "Snowmobiles", 6.4f, -1.6f, 5);
        page.moreText = Line(card, "...and more to come!", 0, -6.5f, 9, Ui.Small);
        // Lies on the middle one of the three stars, which RoundUp puts at x = -6.4 in the
        // challenges band.
        page.starEffectNode = card.Group("Sparkle", -6.5f, -4.7f);
        // A template of its own, not a child of the page, so it has to set the popup layer itself.
        page.starEffectPrefab = Template.Of("NewsSparkle", o => o.With(Ui.Flakes(20, 10)).Layer = Layers.Popup);
        (page.upgradesSound, page.snowmobilesSound, page.moreSound) = (Sounds.Boost, Sounds.Horn, Sounds.Chime);
    });

    /// <summary>
    /// The script gets no pieces to bring in, as the whole poster is visible from the start.
    /// </summary>
    static GUIUpdateNews Glacier => Page<GUIUpdateNews3>("1.3", (card, _) =>
    {
        var poster = Poster(card, Art.Tutorial08, "Blue Glacier is open", "Black ice, bad-tempered clouds and snow that sticks. Wrap up warm.");
        poster.Icon(Art.PropFreezingCloud, 3.2f, 3.5f, 1.6f);
        poster.Icon(Art.PropRockIce, 2.4f, 7, -2.8f);
        poster.SkierAt(-3.5f, -2.1f, "tuck", 1.2f);
    });

    static GUIUpdateNews ProblemReport => Page<GUIUpdateNews3_1>("1.3.1", (card, page) =>
    {
        YetiSays(card, page, "Something broken? Not me!");
        page.continueButton = Continue(card);
        // The page has three stages, each in its own group. In this one and the procedure the
        // group is visible and its parts are hidden, so they can come in singly.
        var info = page.reportInfoGroup = card.Group("Info");
        page.introducingTextBackground = Band(info, 4.3f, 2);
        page.introducingText = Line(info, "Introducing...", 0, 4.3f, 12, Ui.Large);
        page.bugTextBackground = Band(info, 1.4f, 3.2f);
        page.bugIcon = info.Icon(Art.IconWarning, 2.4f, -7, 1.4f, Palette.Gold).Hidden();
        page.bugText = Line(info, "the problem report", 1.4f, 1.4f, 13, Ui.Heading, Palette.Gold);
        page.reportInfoBackground = Band(info, -2.6f, 4.2f);
        page.reportInfoText =
        [
            Line(info, "It mails us your rank, your coins and the game's log.", 0, -1.8f, 18),
            Line(info, "You see it all before it is sent.", 0, -3.4f, 18),
        ];

        var steps = page.reportProcedureGroup = card.Group("Procedure");
        page.reportProcedureBackground = Band(steps, 0.3f, 9.6f);
        string[] procedure = ["1. Open the menu", "2. Choose Settings", "3. Press Report a problem"];
        // The steps sit at 3, 0.3 and -2.4, centred on the band behind them. A fourth would fall
        // at -5.1, beyond the band's lower edge at -4.5.
        page.reportProcedureObjects = [.. procedure.Select((step, i) => Line(steps, step, 0, 3 - 2.7f * i, 17, Ui.Heading))];

        // Hidden as a whole while its parts are not, so the rays, coin and text appear together.
        var gift = page.giveCoinsGroup = card.Group("Coins").Hidden();
        gift.Rays(12, y: 1.6f);
        gift.Icon(Art.IconCoin, 4.4f, y: 1.6f);
        // Reads the amount from the script's own constant, so the text follows if the gift
        // changes.
        gift.Label($"{GUIUpdateNews3_1.Coins:N0} coins for your trouble", Ui.Heading, y: -3, width: 19);
        (page.bugSound, page.giveCoinsSound) = (Sounds.Error, Sounds.BigCoin);
    });

    static GUIUpdateNews Presents => Page<GUIUpdateNews4>("1.4", (card, page) =>
    {
        YetiSays(card, page, "Visitors! With presents!");
        page.continueButton = Continue(card);
        (page.pocketRockets, page.superBlueBoosts, page.elfSound) = (Boosters.Rocket, Boosters.Flame, Sounds.ElfGiggle);
        var elves = page.elfIcon = card.Group("Elves").Hidden();
        elves.Rays(13, -4, 1);
        elves.Figure(Art.Sleigh, "idle", -4, -1.4f, 1.4f);
        // The counts are read from the script while the template is built, so changing them on a
        // page later would not alter these labels.
        Gift(Art.BoosterButtonRocket, page.pocketRocketCount, 3);
        Gift(Art.BoosterButtonFlame, page.superBlueBoostCount, -0.6f);
        elves.Label("With love from Lantern Village", Ui.Large, y: -4.2f, width: 19);

        void Gift(Picture icon, int count, float y)
        {
            elves.Icon(icon, 3, 4.2f, y);
            elves.Label($"x{count}", Ui.Heading, 7.3f, y, color: Palette.Gold);
        }
    });

    static GUIUpdateNews Dream => Page<GUIUpdateNews4_1>("1.4.1", (card, page) =>
    {
        var poster = Poster(card, Art.Tutorial05, "Pandas in Misty Grove", "They roll, they bounce, and someone has been dreaming of them.");
        // The stalks follow a slope that falls to the right: y is about -1.78 at x = -7.5 and
        // -2.76 at x = 6.5. The depth is asked for again for each stalk.
        foreach (var x in (float[])[-7.5f, -6, 6.5f])
            poster.Sprite(Art.PropBamboo, 6.2f, x: x, y: -2.3f - x * 0.07f, z: poster.Front());
        poster.Figure(Art.Panda, "stand", 0, -2.4f, 1.5f);

        // The dream hangs from the page's root and not from the card, so the card can be moved or
        // hidden as updateContent without taking the dream along.
        var o = page.Owner;
        page.updateContent = card;
        // Three discs grow from 0.4 to 0.9 and climb from (0.3, 1.4) to (1.9, 2.6), leading the
        // eye up to the cloud.
        page.dreamBubbles = [.. Enumerable.Range(0, 3).Select(i => o.Disc(0.4f + 0.25f * i, Palette.Snow, 0.3f + 0.8f * i, 1.4f + 0.6f * i).Hidden())];
        page.dreamCloud = o.Group("Dream", 5.6f, 4.2f).Hidden();
        page.dreamCloud.Icon(Art.AvalancheBillow, 5.6f);
        page.dreamCloud.Figure(Art.Panda, "idle", 0, -1.2f, 0.8f);
        // Shares the cloud's position, so that the burst covers the spot where the cloud was; move
        // both together.
        page.popEffect = o.Group("Pop", 5.6f, 4.2f).Hidden().With(Ui.Flakes(30, 14));
        page.popSound = Sounds.Pop;
    });

    static GUIUpdateNews Station => Page<GUIUpdateNews5_1>("1.5.1", (card, page) =>
    {
        // The picture's top edge is at about 2.8, which keeps it clear of the two lines of text at
        // 4.3. The trail's name lies over its lower part.
        card.Frame(20, 8.75f, y: -1.6f).SharedMaterial = Art.Tutorial07.Material;
        card.Ridden(Art.Rocket, 0, -2.6f, "drive", scale: 1.1f).LocalAngleZ = 14;
        page.textElement1 = Line(card, "Higher than the eagles...", -4.8f, 4.3f, 9.6f, Ui.Large);
        page.textElement2 = Line(card, "...colder than the yeti...", 5, 4.3f, 9.6f, Ui.Large);
        page.slopeNameObject = card.Label("Aurora Station!", 2, y: -4.4f, color: Palette.Gold).Outlined().Owner.Hidden();
        page.slopeNameShowSound = Sounds.RocketLaunch;
    });

    /// <summary>
    /// Takes the running version instead of a fixed one, so the title and template name change with
    /// each release while the contents stay.
    /// </summary>
    static GUIUpdateNews Racing => Page<GUIUpdateNews5_3>(AppInfo.Version, (card, page) =>
    {
        var poster = Poster(card, Art.Tutorial01, "Race your friends", "Up to four skiers, 5,000 metres, one winner. Press Online on the title screen.");
        poster.Icon(Art.PropFinishGate, 6, 6, -2.7f);
        // Places the rivals at (-7, -1.85) and (-3.4, -2.1), each lower than the last, so that
        // with the player at (0.8, -2.4) the three line up down a slope.
        foreach (var (i, rival) in new[] { Art.SkierRival1, Art.SkierRival2 }.Index())
            poster.Group("Rival", -7 + 3.6f * i, -1.85f - 0.25f * i).Skier(picture: rival);
        poster.SkierAt(0.8f, -2.4f, "tuck");

        page.googlePlayUrl = OutwardLinks.StorePage;
        // Laid over the poster at 19 by 8, so a press almost anywhere on the picture counts.
        page.imageButton = poster.Button<GUIButton>("Store", 19, 8);
        page.imageButton.face!.Box(7.4f, 1.2f, Palette.Glass, -5.4f, 3.2f);
        page.imageButton.face!.Text("Press for the store page", Ui.Small, -5.4f, 3.2f);
        // Without an address the button and its caption are switched off and the poster remains.
        // The address must be set before this line reads it.
        page.imageButton.Owner.SetActive(page.googlePlayUrl != "");
    });
}
