/*
 * Builds the panels seen during a run and connects them to the session. Each Add method makes a
 * sliding panel under screens, passes the session's transitions to In, and fills what In returns
 * with boxes, icons and texts. A GUI component then gets those texts and shapes to drive. The
 * score, the coin count and the combo meter are also stored on the session, and Tally lays out
 * coins and Gemlets alike.
 */
namespace Glennor.Content;

// What shows during a run: score top left, stunts top centre, coins and pause top right, the combo on the right edge.
public static partial class GameScene
{
    /// <summary>
    /// Both ends are included, so the meter has eleven sizes, 2 to 12. Its arrays are indexed by
    /// combo minus LowestCombo.
    /// </summary>
    const int LowestCombo = 2;
    const int HighestCombo = 12;

    static void AddHud(SceneObject screens, SkiGameManager session)
    {
        AddScore(screens, session);
        AddCoins(screens, session);
        AddGemlets(screens, session);
        AddComboMeter(screens, session);
        Avalanches.Warning.Instantiate(screens);
        BoosterButtons.Build(screens);
    }

    static void AddScore(SceneObject screens, SkiGameManager session)
    {
        var corner = screens.Child("Score").Sliding(Anchors.TopLeft, Edge.Top, GuiDepth.Hud)
            .In(session.onPlayShowTransitions, session.onFinishHideTransitions, session.onRestartHideTransitions);
        // The last number is the corner radius, half of the height of 1.15, which makes the ends
        // round.
        corner.Box(6.4f, 1.15f, Palette.Glass, 3.8f, -3.15f, 0.575f);
        corner.Icon(Art.IconFlag, 0.75f, 1.35f, -3.15f, Palette.Ice);

        // Also hides on pause, which the score corner does not.
        var stunts = screens.Child("Stunts").Sliding(Anchors.Top, Edge.Top, GuiDepth.Hud)
            .In(session.onPlayShowTransitions, session.onPauseHideTransitions, session.onFinishHideTransitions, session.onRestartHideTransitions);
        // Kept in a variable because GUIScore needs both the text and the position it was laid out
        // at, from which its move starts.
        var points = stunts.Text("", Ui.Large, y: -5.2f, color: Palette.Gold, name: "Points").Outlined();

        // Not on a sliding panel, because it must have started before the first run does.
        session.guiScore = screens.Child("GUIScore").Add(new GUIScore
        {
            scoreText = corner.Text("", 1.9f, 0.8f, -1.45f, width: 9, anchor: TextAnchor.MiddleLeft).Outlined(),
            scoreTextHighlightColor = Palette.Gold,
            styleMeterText = corner.Text("", 0.78f, 2, -3.15f, width: 3.4f, anchor: TextAnchor.MiddleLeft),
            styleScoreMultiplierText = corner.Text("", 0.52f, 6.55f, -3.15f, width: 1.2f, anchor: TextAnchor.MiddleRight, color: Palette.Ice),
            styleText = stunts.Text("", 1.35f, y: -3.75f, width: 11.5f, name: "Stunt").Outlined(),
            styleScoreText = points,
            styleScoreStartPos = points.Owner.LocalPosition,
            styleScoreMoveAmount = new Vector3(-6, 3, 0),
            styleTextDisplayDuration = 2.4f,
        });
    }

    static void AddCoins(SceneObject screens, SkiGameManager session)
    {
        const float Y = -1.6f;
        // Starts visible, unlike the other panels here, as coins are also shown outside a run.
        var panel = screens.Child("Coins").Sliding(Anchors.TopRight, Edge.Top, GuiDepth.Hud, visible: true);
        // No transition for finish or restart is passed, so the count is not sent away with the
        // score.
        var coins = panel.In(session.onInitialiseShowTransitions, session.onShopHiddenTransitions, session.onTutorialsShowingHideTransitions,
            session.onPlayShowTransitions);
        session.guiCoinCount = Tally(coins, Art.IconCoin, Y, Palette.Gold, new GUICoinCount
        {
            transitionAnimator = panel,
            addedCountMoveDuration = 0.6f,
            addedCountHideDelay = 1.3f,
        });
    }

    /// <summary>
    /// The caller makes the counter with its own settings; this adds the texts and only then
    /// attaches it, so it is complete when it joins the object. Returning T lets AddCoins store it
    /// as a GUICoinCount.
    /// </summary>
    static T Tally<T>(SceneObject o, Picture icon, float y, Color added, T count) where T : GUICurrencyCount
    {
        o.Box(4.6f, 1.4f, Palette.Glass, -5.6f, y, 0.7f);
        o.Icon(icon, 1.8f, -7.6f, y);
        count.coinCountText = o.Label("0", 0.92f, -6.5f, y, width: 2.8f, anchor: TextAnchor.MiddleLeft);
        count.addedCountText = o.Label("", 0.92f, anchor: TextAnchor.MiddleRight, color: added, name: "Added").Outlined();
        count.addedCountTextOffset = new Vector3(0.3f, -1.3f, 0);
        return o.Add(count);
    }

    // Under the coins at the start of a run, then out of the way: a run earns no Gemlets.
    static void AddGemlets(SceneObject screens, SkiGameManager session)
    {
        // Boxes are 1.4 high, so the coins at -1.6 end at -2.3 and this one begins at -2.55, just
        // below them.
        const float Y = -3.25f;
        var panel = screens.Child("Gemlets").Sliding(Anchors.TopRight, Edge.Top, GuiDepth.Hud);
        var gemlets = panel.In(session.onPlayShowTransitions, session.onFinishHideTransitions, session.onRestartHideTransitions);
        // The counter gets the panel and a delay of 4 to hide it by itself; the transitions above
        // cover a run that ends sooner.
        Tally(gemlets, Art.IconGem, Y, Palette.Plum, new GUIGemletCount { transitionAnimator = panel, autoHideDelay = 4 });
    }

    static void AddComboMeter(SceneObject screens, SkiGameManager session)
    {
        const float Step = 0.62f;
        var panel = screens.Child("ComboMeter").Sliding(Anchors.Right, Edge.Right, GuiDepth.Hud);
        // Only hiding is connected here. Showing the panel is left to the component, which gets it
        // as transitionAnimator.
        var pivot = panel.In(session.onFinishHideTransitions, session.onRestartHideTransitions).Group("Pivot", -1.9f, -2);
        var combos = Enumerable.Range(LowestCombo, HighestCombo - LowestCombo + 1).ToArray();
        // Frame, highlight and fill are made ever smaller, 1.4, 1 and 0.6 wide, so that each shows
        // as a rim around the next.
        var frames = Array.ConvertAll(combos, limit => Tube($"Frame {limit}", Length(limit) + 0.3f, 1.4f, 2.9f, Palette.Ink));
        // Needs the frames to exist, since each highlight is put inside its own: combo 2 takes
        // index 0, combo 12 index 10.
        var highlights = Array.ConvertAll(combos, limit => Glass(frames[limit - LowestCombo], Length(limit)));
        var fills = Array.ConvertAll(combos, combo => Tube($"Fill {combo}", Length(combo) - 0.1f, 0.6f, 2.2f, Heat(combo)));

        // It listens from the start, while its panel is still hidden.
        session.guiComboThermometer = screens.Child("GUIComboThermometer").Hidden().Add(new GUIComboThermometer
        {
            transitionAnimator = panel,
            pivot = pivot,
            frames = frames,
            highlights = highlights,
            fills = fills,
            breakEffects = Array.ConvertAll(combos, combo => Shards(Length(combo))),
            comboText = pivot.Label("", 1.15f, width: 1.9f).Outlined(),
            comboColorStart = Palette.Snow,
            comboColorEnd = Palette.Gold,
            highlightMaterial = Art.UiRound.Material,
            frozenHighlightMaterial = new Material { Texture = Art.UiRound.Texture, Tint = Palette.Ice },
        });

        // Combo 2 gives 2.74 and combo 12 gives 8.94.
        static float Length(int combo) => 1.5f + Step * combo;

        // Combo 2 gives 0, which is Ember, combo 6 gives 0.5, and combo 10 reaches 1, which is
        // Berry. The 8f keeps the division from dropping fractions.
        static Color Heat(int combo) => Color.Lerp(Palette.Ember, Palette.Berry, (combo - LowestCombo) / 8f);

        // A box is placed by its middle, so raising it by half its length sets its foot at the
        // pivot, where the disc makes the bulb. It starts hidden, so that the meter can show one
        // size at a time.
        SceneObject Tube(string name, float length, float width, float bulb, Color color)
        {
            var tube = pivot.Group(name).Hidden();
            tube.Box(width, length, color, y: length / 2, radius: width / 2);
            tube.Disc(bulb, color);
            return tube;
        }

        // Returns the Renderer of the strip alone; the disc for the bulb is only added to the
        // frame.
        static Renderer Glass(SceneObject frame, float length)
        {
            frame.Disc(2.55f, Palette.Snow);
            return frame.Box(1, length + 0.1f, Palette.Snow, y: (length + 0.1f) / 2, radius: 0.5f).Require<Renderer>();
        }

        // Centred halfway up and as tall as the tube, so the burst comes from its whole length.
        // One is made for each combo, in the order of the frames.
        SceneObject Shards(float length) => pivot.Group("Shards", y: length / 2).Hidden().With(new ParticleSystem
        {
            SharedMaterial = Art.WakeShard.Material,
            burst = 16,
            area = new Vector3(1, length, 0),
            speed = (2, 7),
            acceleration = new Vector3(0, -18, 0),
            size = (0.4f, 0.9f),
            spin = (-400, 400),
        });
    }
}
