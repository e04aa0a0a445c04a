using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Glennor.Desktop;

/// <summary>Feeds the mixer's output to the sound device from a thread of its own, so that a slow frame is never heard.</summary>
sealed class Speakers : IDisposable
{
    const int FramesPerBuffer = 512;
    const int BuffersAhead = 5;
    const int PollMilliseconds = 4;

    readonly Thread m_thread;
    volatile bool m_stopping;

    public Speakers()
    {
        m_thread = new Thread(Run) { Name = "Sound", IsBackground = true };
        m_thread.Start();
    }

    public void Dispose()
    {
        m_stopping = true;
        m_thread.Join();
    }

    void Run()
    {
        try
        {
            using var voice = new DynamicSoundEffectInstance(Mixer.SampleRate, AudioChannels.Stereo);
            Feed(voice);
        }
        catch (Exception error) when (error is NoAudioHardwareException or InvalidOperationException or DllNotFoundException
                                          or TypeInitializationException or InstancePlayLimitException)
        {
            Log.Info($"Playing without sound: {error.Message}");
        }
        finally
        {
            Mixer.HasOutput = false;
        }
    }

    void Feed(DynamicSoundEffectInstance voice)
    {
        var buffer = new byte[FramesPerBuffer * 2 * sizeof(short)];
        voice.Play();
        while (!m_stopping)
        {
            // This is what takes played buffers off the queue. Nothing else calls it, since the window's loop is our own.
            Xna.FrameworkDispatcher.Update();
            while (voice.PendingBufferCount < BuffersAhead)
            {
                Mixer.Render(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
                voice.SubmitBuffer(buffer);
            }

            Thread.Sleep(PollMilliseconds);
        }
    }
}
