namespace Glennor.Content;

/// <summary>
/// The marmot in his porthole, down in the corner below and behind the skier: the slope runs down to the right, so the
/// bottom middle is often the way ahead, and the corner never is.
/// </summary>
public static class CommentatorScreen
{
    public static GUICommentator Window => Template.Of<GUICommentator>("GUICommentator", (o, window) =>
    {
        const float X = 6.4f, Y = 2.3f;
        Picture[] faces =
        [
            Art.MarmotBlankBlink, Art.MarmotBlankHalf, Art.MarmotBlankWide, Art.MarmotGrrrBlink, Art.MarmotGrrrHalf, Art.MarmotGrrrWide,
            Art.MarmotRoarBlink, Art.MarmotRoarHalf, Art.MarmotRoarWide, Art.MarmotTalkBlink, Art.MarmotTalkHalf, Art.MarmotTalkWide,
        ];
        window.transitionAnimator = o.Sliding(Anchors.BottomLeft, Edge.Bottom, GuiDepth.Hud - 1);
        window.messageWindow = o.Group("Bubble", X + 2.8f, Y);
        window.messageText = Bubble(window.messageWindow, 9.6f, 2.5f);
        var head = o.Group("Head", X - 4.3f, Y).Looping(clip => clip.Angle("", new Curve((0, -3), (0.4f, 3), (0.8f, -3)) { Smooth = true }));
        window.expressionMeshes = Array.ConvertAll(faces, face => head.Icon(face, 3.6f, name: face.Name).Require<Renderer>());
        Array.ForEach(window.expressionMeshes, face => face.Enabled = false);
        window.expressionSounds = Sounds.MarmotExpressions;
    });

    /// <summary>A speech bubble for someone on its left.</summary>
    public static GUIDropShadowText Bubble(SceneObject parent, float width, float height)
    {
        parent.Box(width, height, Palette.Ink.WithAlpha(0.3f), y: -0.15f, radius: 0.7f, name: "Shadow");
        parent.Box(0.8f, 0.8f, Palette.Snow, -width / 2 + 0.05f, radius: 0.1f, name: "Tail").LocalAngleZ = 45;
        parent.Box(width, height, Palette.Snow, radius: 0.7f);
        var text = parent.Label("", 0.8f, width: width - 0.9f, height: height - 0.4f, color: Palette.Ink);
        text.material = new Material { Tint = Color.Clear };
        return text;
    }
}
