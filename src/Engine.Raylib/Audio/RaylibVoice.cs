using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// A music source: a stream decoded from the clip's WAV bytes, so a loop joins without a gap. Without an audio
/// device it only keeps its state.
/// </summary>
internal sealed class RaylibVoice : IAudioVoice
{
    readonly RaylibAudioBackend owner;
    Music music;
    bool hasMusic;
    bool playing, paused, loop, disposed;
    float volume = 1f;

    public unsafe RaylibVoice(RaylibAudioBackend owner, LoadedClip? clip)
    {
        this.owner = owner;
        if (clip == null) return;
        fixed (byte* type = ".wav"u8)
            music = RL.LoadMusicStreamFromMemory((sbyte*)type, clip.PinnedWav, clip.Wav.Length);
        hasMusic = RL.IsMusicValid(music);
        if (hasMusic) music.Looping = false;
    }

    public bool Loop
    {
        get => loop;
        set { loop = value; if (hasMusic) music.Looping = value; }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (hasMusic) RL.SetMusicVolume(music, volume);
        }
    }

    public bool IsPlaying => playing && !paused;

    public void Play()
    {
        if (disposed) return;
        playing = true;
        paused = false;
        if (!hasMusic) return;
        RL.StopMusicStream(music);   // rewinds the decoder: Play always starts from the beginning
        RL.SetMusicVolume(music, volume);
        RL.PlayMusicStream(music);
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        if (hasMusic) RL.PauseMusicStream(music);
    }

    public void Resume()
    {
        if (!playing || !paused) return;
        paused = false;
        if (hasMusic) RL.ResumeMusicStream(music);
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        if (hasMusic) RL.StopMusicStream(music);
    }

    /// <summary>Refills the stream; a voice that is not looping stops when its clip has played through.</summary>
    internal void Update()
    {
        if (!hasMusic || !playing || paused) return;
        RL.UpdateMusicStream(music);
        if (!loop && !RL.IsMusicStreamPlaying(music)) playing = false;
    }

    public void Dispose()
    {
        if (disposed) return;
        Stop();
        disposed = true;
        if (hasMusic) RL.UnloadMusicStream(music);
        hasMusic = false;
        owner.Forget(this);
    }
}
