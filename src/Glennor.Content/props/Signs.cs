/*
 * Builds the lettered props of the slope: two distance signs, the finish gate and the banners of
 * the credits. Each template plants a picture and lays lettering over it. The distance signs leave
 * one text empty and hand it to their DistanceSign component, which gets either a step or the best
 * flag; the gate and the banners have fixed words. SpawnRules puts the signs and the gate into
 * spawn rules, while Credits gives its entries in the order listed.
 */
namespace Glennor.Content;

/// <summary>What there is to read along the slope.</summary>
public static class Signs
{
    const uint Cream = 0xfff8e6;
    const uint Brown = 0x6b3a0c;

    public static DistanceSign Distance => Template.Of<DistanceSign>("DistanceSign", (o, sign) =>
    {
        o.Plant(Art.PropSignDistance);
        sign.textMesh = o.Lettering("", new Vector2(4.3f, 1.7f), 3.8f, Cream, x: -0.2f);
        sign.step = 50;
        o.Wreckable(PropEffects.Splinters);
    });

    /// <summary>Met once a run at most, so its board is only held while it stands.</summary>
    public static DistanceSign BestDistance => Template.Of<DistanceSign>("BestDistanceSign", (o, sign) =>
    {
        // The same copy goes to the renderer and to board, so clearing the texture below empties
        // this sign alone and leaves Art's own material as it was.
        var board = o.Plant(Art.PropSignBest).Renderer.SharedMaterial = Art.PropSignBest.Material.Copy();
        board.Name = "BestSignBoard";
        board.Texture = null;
        // Must name the very material that the renderer holds, or the loaded picture would not
        // show on the board.
        o.Add(new TextureResourceLoader { bindings = [new() { material = board, textureName = Art.PropSignBest.Name }] });
        o.Lettering("BEST", new Vector2(3, 1.15f), 4.95f, Brown);
        sign.textMesh = o.Lettering("", new Vector2(5.4f, 1.9f), 3.65f, Brown);
        sign.best = true;
        o.Wreckable(PropEffects.Splinters);
    });

    public static SceneObject FinishGate => Template.Of("FinishGate", o =>
    {
        o.Plant(Art.PropFinishGate);
        o.Lettering("FINISH", new Vector2(9, 2.8f), 11.55f, Cream);
        o.Child("Confetti", y: 14).Add(new ParticleSystem
        {
            SharedMaterial = Art.DebrisChip.Material,
            prewarm = true,
            rate = 26,
            lifetime = 3,
            area = new Vector3(16, 1, 0),
            direction = (30, 150),
            speed = (2, 7),
            acceleration = new Vector3(0, -5, 0),
            sway = 0.5f,
            size = (0.3f, 0.6f),
            spin = (-300, 300),
            startColor = Color.Hex(0xffd23f),
            otherStartColor = Color.Hex(0xff5fa2),
        });
    });

    public static CreditsSpawner.Entry[] Credits =>
    [
        Credit("Thank you for skiing", "Glennor"),
        Credit("Made, drawn and scored by", "The Glennor team"),
        Credit("Lettering", "Fredoka and Noto Sans"),
        Credit("Commentary", "One excitable marmot"),
        Credit("Stunts", "The penguins, all their own"),
        Credit("Catering", "The yeti"),
        Credit("Asleep throughout", "The bear"),
        Credit("And starring", "You!"),
    ];

    /// <summary>
    /// The role becomes part of the template's name, so two credits need different roles to have
    /// different names.
    /// </summary>
    static CreditsSpawner.Entry Credit(string role, string name) => new()
    {
        offset = 110,
        prefab = Template.Of($"Credit {role}", o =>
        {
            // The Hover sits on the parent, so the picture and both lines of text bob as one.
            var banner = o.Child("Banner").With(new Hover { hoverMagnitude = 0.4f });
            banner.Plant(Art.PropCreditsBanner);
            banner.Lettering(role, new Vector2(17, 1.5f), 1.35f, 0x9fe0dc);
            banner.Lettering(name, new Vector2(17.5f, 2.6f), -0.75f, Cream);
        }),
    };
}
