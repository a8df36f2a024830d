using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>A clip on the audio device: a few sounds for overlapping one-shots, and the WAV bytes music streams decode from.</summary>
internal sealed class LoadedClip : IDisposable
{
    readonly List<Sound> copies = new();
    readonly int maxCopies;
    int next;
    GCHandle pinned;

    public LoadedClip(RaylibAudioBackend owner, AudioClip clip, int maxCopies)
    {
        Owner = owner;
        Clip = clip;
        this.maxCopies = Math.Max(1, maxCopies);
        Wav = WavEncoder.Encode(clip);
    }

    public RaylibAudioBackend Owner { get; }
    public AudioClip Clip { get; }
    public byte[] Wav { get; }
    public bool Valid { get; private set; } = true;

    public void StopAll()
    {
        for (int i = 0; i < copies.Count; i++) RL.StopSound(copies[i]);
    }

    /// <summary>A sound free to start: an idle copy, a new copy while there is room, or else the next one in turn (restarted).</summary>
    public bool TryTakeSound(out Sound sound)
    {
        sound = default;
        if (!Valid) return false;
        if (copies.Count == 0)
        {
            var first = LoadSound();
            if (!RL.IsSoundValid(first)) { Valid = false; return false; }
            copies.Add(first);
        }
        for (int i = 0; i < copies.Count; i++)
        {
            int k = (next + i) % copies.Count;
            if (!RL.IsSoundPlaying(copies[k])) { next = (k + 1) % copies.Count; sound = copies[k]; return true; }
        }
        if (copies.Count < maxCopies)
        {
            // An alias shares the samples; only ever made from a valid sound.
            var alias = RL.LoadSoundAlias(copies[0]);
            if (RL.IsSoundValid(alias))
            {
                copies.Add(alias);
                sound = alias;
                return true;
            }
        }
        sound = copies[next];
        next = (next + 1) % copies.Count;
        return true;
    }

    unsafe Sound LoadSound()
    {
        var wave = RL.LoadWaveFromMemory(".wav", Wav);
        if (!RL.IsWaveValid(wave)) return default;
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        return sound;
    }

    /// <summary>The WAV bytes pinned for as long as the clip lives: music streams keep reading them.</summary>
    public unsafe byte* PinnedWav
    {
        get
        {
            if (!pinned.IsAllocated) pinned = GCHandle.Alloc(Wav, GCHandleType.Pinned);
            return (byte*)pinned.AddrOfPinnedObject();
        }
    }

    public int CopyCount => copies.Count;

    public void Dispose()
    {
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            if (i == 0) RL.UnloadSound(copies[i]);
            else RL.UnloadSoundAlias(copies[i]);
        }
        copies.Clear();
        if (pinned.IsAllocated) pinned.Free();
        Valid = false;
    }
}
