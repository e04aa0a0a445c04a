/*
 * Checks how assets are looked up and how bundles are opened. The first two tests use the baked
 * assets of a running game, while the bundle tests need no game and build their files in memory
 * with Pack. A bundle must either open whole or be refused with InvalidDataException.
 */
using System.Text;

namespace Glennor.Game.Tests;

public sealed class ResourcesTests
{
    static readonly byte[] s_mono = [.. BitConverter.GetBytes(8000), .. BitConverter.GetBytes(1)];

    [Fact]
    public void Baked_assets_are_found_by_pack_name_and_type_in_any_case()
    {
        using var game = TestGame.With(_ => { });
        var texture = Resources.Require<Texture>("Common/sd/Player_Skier_Default");

        Assert.Same(Art.PlayerSkierDefault.Texture, texture);
        Assert.Equal("player_skier_default", texture.Name);
        Assert.Equal(texture.Width * texture.Height * 4, texture.ReadPixels().Length);
        // The type is part of the lookup, so a picture's path yields nothing when a sound is asked
        // for.
        Assert.Null(Resources.Load<AudioClip>("common/SD/player_skier_default"));
        Assert.All((string[])["common/HD/penguin", "nowhere/SD/penguin", "common/SD/../SD/penguin", "penguin"],
            path => Assert.Null(Resources.Load<Texture>(path)));
    }

    [Fact]
    public void A_pictures_material_does_not_outlive_its_game()
    {
        using var game = TestGame.With(_ => { });
        // The material is shared through Art, so without a reset the gold picture would still be
        // there in the next game.
        Art.PlayerSkierDefault.Material.Texture = Art.PlayerSkierGold.Texture;

        game.Restart();

        Assert.Equal("player_skier_default", Art.PlayerSkierDefault.Material.Texture!.Name);
    }

    [Fact]
    public void What_was_loaded_from_a_bundle_outlives_it()
    {
        var bundle = AssetBundle.Open(Pack("Beep", s_mono));
        var clip = bundle.Load<AudioClip>("beep")!;

        bundle.Release();

        // The sample is read only after the release, so the clip must not depend on the bundle
        // still being open.
        Assert.Equal(1, clip.SampleAt(1).X);
    }

    [Fact]
    public void A_bundle_that_is_damaged_anywhere_or_forged_is_refused()
    {
        var whole = Pack("Beep", s_mono);
        // The packs here are written by PackFile itself, so they have to be refused for their
        // content: a name that climbs out of its folder, an all-zero header, an unknown kind, a
        // picture header of two bytes, and a 60,000 by 60,000 picture with four bytes of data.
        var refused = new List<byte[]>
        {
            Encoding.UTF8.GetBytes("<html>There is no such file on this server.</html>"),
            Pack("../../settings", s_mono),
            Pack("Beep", new byte[8]),
            Pack("Beep", s_mono, (PackEntryKind)7),
            Pack("Beep", [1, 0], PackEntryKind.Picture),
            Pack("Beep", new PictureLayout(60_000, 60_000, default, default, 1, false).ToBytes(), PackEntryKind.Picture),
        };
        // Adds two spoilt files per byte: one cut off just before it, starting with an empty file,
        // and one with all its bits flipped. A pack of 100 bytes would give 200 cases.
        for (var i = 0; i < whole.Length; i++)
            refused.AddRange(whole[..i], [.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]]);

        Assert.All(refused, bytes => Assert.Throws<InvalidDataException>(() => AssetBundle.Open(bytes)));
    }

    static byte[] Pack(string name, byte[] header, PackEntryKind kind = PackEntryKind.Sound) =>
        PackFile.Write([(name, kind, header, [0, 0, 0xFF, 0x7F])]);
}
