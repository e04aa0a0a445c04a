namespace Glennor.Content;

/// <summary>
/// The boosters' buttons, low on the right, where the slope is only snow: the commentator and its speech have the lower left,
/// and the score, coins and pause button the top.
/// </summary>
public static class BoosterButtons
{
    const float Size = 3.2f;
    const float Depth = 10;

    public static GUIBooster Add(SceneObject gui, Booster booster, int place)
    {
        var holder = gui.Child($"{booster.Name} button");
        var content = holder.Child("Content");
        var face = content.Child("Face");
        float x = 0.92f - 0.135f * place;

        // Any button's picture gives the shape: the booster loads its own when it is first shown.
        return holder.Add(new GUIBooster
        {
            booster = booster,
            activeSprite = face.Sprite(Art.BoosterButtonFlame, Size, name: "Ready").Owner,
            inactiveSprite = face.Sprite(Art.BoosterButtonFlame, Size, name: "Not now", tint: Color.Hex(0x9AA6BD, 0.55f)).Owner,
            button = content.Add(new GUIButton { radius = Size / 2, scaleNode = face, clickSound = Sounds.Click }),
            content = content.Add(new GUITransitionAnimator
            {
                onScreenPos = new Vector3(x, 0.12f, Depth),
                offScreenPos = new Vector3(x, -0.15f, Depth),
                transitionInTime = 0.5f,
                initialState = GUITransitionAnimator.InitialState.Hidden,
            }),
        });
    }

    public static void Build(SceneObject gui)
    {
        Add(gui, Boosters.Flame, place: 0);
        Add(gui, Boosters.Rocket, place: 1);
    }
}
