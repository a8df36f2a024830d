/*
 * Checks the audio backend's bookkeeping with the device left closed, with a real device if the
 * machine has one, and after disposal. Synthesised clips from Beep feed both one-shots and voices.
 * Tests in one xUnit collection do not run in parallel, so two of them never hold the native
 * library at once.
 */
namespace Tidecast.Engine.Raylib.Tests.Audio;

[Collection(NativeCollection.Name)]
public sealed class RaylibAudioBackendTests
{
    static AudioClip Beep(string name = "beep", int ms = 50)
    {
        // 50 ms at 44100 Hz gives 2205 mono samples.
        int n = 44100 * ms / 1000;
        var s = new short[n];
        for (int i = 0; i < n; i++) s[i] = (short)(MathF.Sin(i * 0.06f) * 8000);
        return new AudioClip(name, 44100, 1, s);
    }

    [Fact]
    public void Without_a_device_everything_is_safe_silent_and_keeps_its_state()
    {
        using var audio = new RaylibAudioBackend(openDevice: false);
        var clip = Beep();
        Assert.False(audio.IsAvailable);
        audio.PlayOneShot(clip, 0.5f);
        audio.PlayOneShot(clip, 2f);
        // Requests are counted even when nothing can start, which lets the silent path be
        // observed.
        Assert.Equal((2, 0), (audio.OneShotsRequested, audio.OneShotsStarted));
        Assert.Equal(0, audio.CopiesOf(clip));

        var music = audio.CreateVoice(clip);
        music.Loop = true;
        music.Volume = 3f;
        // Volume is clamped to 1 rather than kept at 3.
        Assert.Equal(1f, music.Volume);
        Assert.False(music.IsPlaying);
        music.Play();
        // Without a device the playing state must survive an update, not only the call to Play.
        audio.Update();
        Assert.True(music.IsPlaying);
        music.Pause();
        Assert.False(music.IsPlaying);
        music.Resume();
        Assert.True(music.IsPlaying);
        music.Stop();
        music.Resume();      // a stopped voice does not resume
        Assert.False(music.IsPlaying);
        music.Dispose();
        Assert.Equal(0, audio.VoiceCount);
    }

    [Fact]
    public void The_real_device_when_there_is_one_plays_overlapping_copies_and_otherwise_stays_silent()
    {
        var clip = Beep(ms: 400);
        using (var audio = new RaylibAudioBackend())
        {
            // At 400 ms the copies are long enough to still overlap when counted below. All six
            // count as started, though only four copies exist.
            for (int i = 0; i < 6; i++) audio.PlayOneShot(clip, 0.3f);
            var music = audio.CreateVoice(Beep("tune", 200));
            music.Loop = true;
            music.Play();
            for (int i = 0; i < 5; i++) audio.Update();
            Assert.True(music.IsPlaying);
            if (audio.IsAvailable)
            {
                Assert.Equal(6, audio.OneShotsStarted);
                Assert.Equal(4, audio.CopiesOf(clip));   // overlapping one-shots, at most four at once
            }
            else
            {
                Assert.Equal(0, audio.OneShotsStarted);
                Assert.Equal(0, audio.CopiesOf(clip));
            }
        }
        // A clip outlives its backend; the next backend loads it again instead of using a dead sound.
        using var next = new RaylibAudioBackend(openDevice: false);
        // The same clip instance is reused on purpose, since it was already played through the
        // disposed backend.
        next.PlayOneShot(clip, 1f);
        Assert.Equal(0, next.CopiesOf(clip));
    }

    [Fact]
    public void A_disposed_backend_refuses_new_voices()
    {
        var audio = new RaylibAudioBackend(openDevice: false);
        // Created before the disposal, so the next assertion shows that disposing the backend also
        // ends voices it handed out.
        var voice = audio.CreateVoice(Beep());
        audio.Dispose();
        Assert.False(voice.IsPlaying);
        Assert.Throws<ObjectDisposedException>(() => audio.CreateVoice(Beep()));
        audio.PlayOneShot(Beep(), 1f);   // still safe
    }
}
