using System.Runtime.CompilerServices;

namespace Glennor.Game;

/// <summary>Keeps the player's own skin and sounds in place of the game's, also on whatever is spawned later.</summary>
public sealed class GameResCustomManager : Component
{
    const string PlayerTag = "Player";

    public string Player_Default_Skin = "player_skier_default";
    public string Player_GetupAudio_Skin = "Down";
    public string Player_BacksomersaultAudio_Skin = "quenmar";

    /// <summary>The sounds that carry those two clips, for sources that take their clip only as they play.</summary>
    public Sound[] replaceableSounds = [];

    readonly List<MeshRenderer> m_renderers = [];
    readonly List<AudioSource> m_sources = [];

    // What was put in place earlier gives way to a later file just as the game's own does. It is remembered only as long as
    // something still holds it, or every file that a long session loaded would stay in memory.
    readonly ConditionalWeakTable<Asset, string> m_standsFor = [];

    public static GameResCustomManager? Instance { get => field.OrNull(); private set; }

    public Texture? _PlayerTexture { get; set => field = Remember(value, Player_Default_Skin); }

    public AudioClip? FullAudio { get; set; }

    public AudioClip? GetupAudio { get; set => field = Remember(value, Player_GetupAudio_Skin); }

    public AudioClip? BacksomersaultAudio { get; set => field = Remember(value, Player_BacksomersaultAudio_Skin); }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => RemoveStrayPlayer();

    protected override void OnFrame()
    {
        var session = SkiGameManager.Instance;
        var custom = session.custom;
        if (custom.Texture_1 && _PlayerTexture is not null)
            ReplaceSkin();
        if (custom.Audio_1 && FullAudio is not null)
        {
            session.PlayerHit1?.clip = FullAudio;
            session.PlayerHit2?.clip = FullAudio;
        }

        if (custom.Audio_2 && GetupAudio is not null)
            ReplaceSound(Player_GetupAudio_Skin, GetupAudio);
        if (custom.Audio_3 && BacksomersaultAudio is not null)
            ReplaceSound(Player_BacksomersaultAudio_Skin, BacksomersaultAudio);
    }

    static void RemoveStrayPlayer()
    {
        if (Scenes.FindAllWithTag(PlayerTag) is [_, var second, _, ..] && !IsRegistered(second.GetComponentInParent<Player>()))
            Pool.Despawn(second);
    }

    static bool IsRegistered(Player? player) => player != null && PlayerManager.GetPlayerType(player) != PlayerManager.PlayerType.Unregistered;

    T? Remember<T>(T? asset, string role) where T : Asset
    {
        if (asset is not null)
            m_standsFor.AddOrUpdate(asset, role);
        return asset;
    }

    bool Plays(Asset? asset, string role) =>
        asset is not null && (m_standsFor.TryGetValue(asset, out var stands) ? stands : asset.Name) == role;

    void ReplaceSkin()
    {
        m_renderers.Clear();
        Scenes.FindComponents(m_renderers);
        foreach (var renderer in m_renderers)
        {
            if (renderer.SharedMaterial is { } material && Plays(material.Texture, Player_Default_Skin))
                material.Texture = _PlayerTexture;
        }
    }

    void ReplaceSound(string role, AudioClip clip)
    {
        foreach (var sound in replaceableSounds)
        {
            if (Plays(sound.clip, role))
                sound.clip = clip;
        }

        m_sources.Clear();
        Scenes.FindComponents(m_sources, includeInactive: true);
        foreach (var source in m_sources)
        {
            if (source.Clip != clip && Plays(source.Clip, role))
                source.Clip = clip;
        }
    }
}
