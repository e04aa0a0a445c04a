/*
 * Tests music, stings, effects and voices by the level that reaches the output. Two steady tunes
 * stand in for real ones, one positive and one negative, so the sign of a sample tells which is
 * heard and its size tells how loud. The constructor sets the manager's volumes and fade time
 * before the first step. A test then gives its orders and calls Hear, which runs the game on and
 * checks the last recorded sample, so the times in successive calls add up.
 */
namespace Glennor.Game.Tests;

public sealed class SoundManagerTests : IDisposable
{
    const float MusicVolume = 0.4f;

    // One tune is heard as a positive level and the other as a negative one.
    readonly Sound m_up = new() { clip = Recording.Steady(4, 0.5f) }, m_down = new() { clip = Recording.Steady(3, -0.5f) };
    readonly Recording m_heard = new();
    readonly TestGame m_game = TestGame.With(scene => Audio.Manager.Instantiate(scene));

    public SoundManagerTests()
    {
        (Manager.musicVolume, Manager.stingVolume, Manager.crossFadeDuration) = (MusicVolume, 0.5f, 2);
        m_game.Step();
    }

    /// <summary>
    /// Looked up at each use, so a test that restarts the game reaches the manager of the new one.
    /// </summary>
    static SoundManager Manager => SoundManager.Instance;

    public void Dispose()
    {
        m_game.Dispose();
        m_heard.Dispose();
    }

    [Fact]
    public void Tracks_cross_fade_on_real_time_and_asking_again_does_not_restart_one()
    {
        // With game time stopped, the fades can only advance on real time.
        Time.Scale = 0;
        Manager.PlayMusic(m_up, false);
        Hear(MusicVolume, after: 1.2f);
        var first = Manager.GetCurrentMusicLayer();
        Manager.PlayMusic(m_up, false);
        Hear(MusicVolume, after: 0.1f);
        // The same layer must still be current, since a restart would have moved the tune to
        // another.
        Assert.Same(first, Manager.GetCurrentMusicLayer());

        Manager.PlayMusic(m_down, false);
        // The tunes have opposite signs, so equal shares in the middle of the fade add up to zero.
        Hear(0, after: 0.5f);
        Hear(-MusicVolume, after: 1.7f);
        Assert.Null(first.GetClip());
    }

    [Fact]
    public void A_synchronised_track_waits_for_the_end_of_the_current_one()
    {
        (Manager.syncQueueSamples, Manager.syncDelaySamples) = (50, 100);
        Manager.PlayMusic(m_up, false);
        m_game.Run(1);
        Manager.PlayMusic(m_down, syncTime: true);
        // This is 3.8 seconds into a tune of 4, so the first must still be heard alone at full
        // volume.
        Hear(MusicVolume, after: 2.8f);

        m_game.RunUntil(() => Manager.GetCurrentMusicLayer().GetClip() == m_down.clip, 0.3f);
        // The range fits a switch when about 50 of the 4000 samples are left: 3950 plus the delay
        // of 100 is 4050, which wraps in the second tune's 3000 samples to 1050. The rest allows
        // for the length of a step.
        Assert.InRange(Manager.GetCurrentMusicLayer().TimeSamples, 1050, 1090);
    }

    [Fact]
    public void A_sting_silences_the_music_until_it_is_asked_for_again()
    {
        Manager.PlayMusic(m_up, false);
        m_game.Run(1.2f);
        Manager.PlaySting(m_down, loop: false);
        // The sting that plays is the other sound, so this call must leave it alone.
        Manager.StopSting(m_up);
        Hear(-0.5f, after: 0.2f);
        // The sting lasts three seconds and is over by now, and the music has not come back by
        // itself.
        Hear(0, after: 4);

        Manager.PlayMusic(m_up, false);
        Hear(MusicVolume, after: 1.2f);
    }

    [Fact]
    public void Music_switched_off_remembers_the_latest_track_unless_it_was_stopped()
    {
        Manager.PlayMusic(m_up, false);
        m_game.Run(1.2f);
        Manager.MusicEnabled = false;
        Hear(0, after: 1.2f);
        // A track asked for while music is off is not heard, but it replaces the remembered one.
        Manager.PlayMusic(m_down, false);
        Manager.MusicEnabled = true;
        Hear(-MusicVolume, after: 1.2f);

        Manager.MusicEnabled = false;
        m_game.Step();
        // Stopping while music is off also forgets the track, so switching on again brings
        // silence.
        Manager.StopMusic();
        Manager.MusicEnabled = true;
        Hear(0, after: 2);
    }

    [Fact]
    public void The_switches_outlast_a_restart()
    {
        Manager.SFXEnabled = Manager.MusicEnabled = false;
        m_game.Restart();
        m_game.Step();

        Manager.PlaySound(m_up);
        Manager.PlayMusic(m_up, false);
        Hear(0, after: 0.5f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_looping_effect_comes_back_with_the_switch(bool loop, float afterwards)
    {
        var effect = Spawn(new SoundEffect { sound = m_up, loop = loop });
        effect.SetActive(false);
        effect.SetActive(true);
        // The tune lasts four seconds, so a one-shot that merely paused would still be heard after
        // the switch below.
        Hear(1);

        Manager.SFXEnabled = false;
        Hear(0);
        Manager.SFXEnabled = true;
        Hear(afterwards);
    }

    [Fact]
    public void A_random_effect_has_one_chance_for_each_enabling()
    {
        Manager.SFXEnabled = false;
        var effect = Spawn(new RandomSoundEffect { sounds = [m_up] });
        // The effect is enabled while effects are off, which uses up its chance; only a new
        // enabling gives another.
        m_game.Step();
        Manager.SFXEnabled = true;
        Hear(0);

        effect.SetActive(false);
        effect.SetActive(true);
        Hear(1);
    }

    [Fact]
    public void A_preloaded_source_is_silent_until_told_and_then_plays_from_its_start_while_effects_are_on()
    {
        var source = Template.Of("Preloaded", o =>
        {
            o.Add(new AudioSource { Clip = m_up.clip, PlayOnAwake = true, Volume = 0.5f });
            o.Add<PreloadedAudioSource>();
        }).Instantiate();
        Hear(0, after: 1);

        Manager.SFXEnabled = false;
        // A play call made while effects are off is lost, not put off until they return.
        source.Require<PreloadedAudioSource>().Play();
        Manager.SFXEnabled = true;
        Hear(0);

        source.Require<PreloadedAudioSource>().Play();
        Hear(0.5f);
        // A tenth of a second of play is about 100 samples. The upper bound of 200 rules out a
        // source that had been running silently for the second before.
        Assert.InRange(source.Require<AudioSource>().TimeSamples, 1, m_up.clip!.Frequency / 5);
    }

    [Fact]
    public void A_voice_finishes_its_line_unless_forced()
    {
        var voice = Spawn(new VOSource()).Require<VOSource>();
        voice.PlayVO(m_up);
        voice.PlayVO(m_down);
        Hear(1);
        voice.PlayVO(m_down, force: true);
        Hear(-1);
        // The forced one-shot sounds on top of the line already playing, so +1 and -1 cancel out.
        voice.PlayOneShotVO(m_up, force: true);
        Hear(0);
    }

    [Fact]
    public void An_engine_changes_loop_in_the_air_and_comes_back_with_the_switch()
    {
        m_game.Run(1);
        var ride = Template.Of("Ride", o => o.Add(new EngineSounds
        {
            groundLoopSound = m_up,
            airLoopSound = m_down,
            circleCollider = o.Add(new CircleCollider { Enabled = false }),
        })).Instantiate();
        Hear(0.775f, after: 0.5f);
        Assert.Equal(1.25f, ride.Require<AudioSource>().Pitch, 0.01f);
        // Only the air loop is negative, so -1 means that it is heard alone at full volume.
        Hear(-1, after: 0.7f);

        Manager.SFXEnabled = false;
        Hear(0);
        Manager.SFXEnabled = true;
        Hear(-1);
    }

    [Fact]
    public void A_packaged_clip_plays_by_name()
    {
        AudioManager.OpenAudio("sfx_coin");
        m_game.Run(0.2f);
        Assert.True(m_heard.Left.Max() > 0.05f);
    }

    static SceneObject Spawn(Component component) => Template.Of("Effect", o => o.Add(component)).Instantiate();

    /// <summary>
    /// Runs the game for the given seconds, then compares the last left sample. The tunes stand at
    /// 0.5, so doubling the sample gives the volume, signed by the tune.
    /// </summary>
    void Hear(float gain, float after = 0.1f)
    {
        m_game.Run(after);
        Assert.Equal(gain, m_heard.Left[^1] * 2, 0.02f);
    }
}
