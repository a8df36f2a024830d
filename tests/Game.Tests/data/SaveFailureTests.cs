using Tidecast.Game.Tests.Support;
using Tidecast.Tests.Shared;

namespace Tidecast.Game.Tests.Data;

/// <summary>
/// Saves on a real disk that is full or read-only: the game goes on, the player is told once and why, what was on
/// disk stays whole, no temporary file is left, and the first save after the disk is mended brings everything.
/// </summary>
public class SaveFailureTests
{
    [SmallDiskTheory]
    [InlineData(false, "Progress cannot be saved: the disk is full.")]
    [InlineData(true, "Progress cannot be saved: the save folder is read-only.")]
    public void A_save_the_disk_refuses_is_told_once_and_made_at_the_next_save(bool readOnly, string notice)
    {
        using var disk = SmallDisk.Mount(1024);
        var game = new GameDataHost(disk.Path, TestBundle.Build());
        var data = game.Launch();
        var profile = data.profileList[0];
        var toasts = game.Host.Platform.Toasts;
        var lastSave = game.ReadSave("Profile_1");
        void Break() { if (readOnly) disk.MakeReadOnly(); else disk.Fill(); }
        void Mend() { if (readOnly) disk.MakeWritable(); else disk.Free(); }
        Break();

        profile.Coin += 50;
        profile.Hook -= 1;
        data.mapDataDictionary["101"].Unlock = 1;

        Assert.Equal([notice], toasts);
        Assert.True(SaveFailureNotice.Instance.IsFailing);
        Assert.Equal(lastSave, game.ReadSave("Profile_1"));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp", SearchOption.AllDirectories));
        Assert.Equal(150, profile.Coin);

        Mend();
        profile.Coin += 1;
        data.mapDataDictionary["101"].Unlock = 1;

        Assert.False(SaveFailureNotice.Instance.IsFailing);
        var again = GameDataHost.Relaunch(disk.Path, TestBundle.Build());
        Assert.Equal((151L, 19, 1), (again.profileList[0].Coin, again.profileList[0].Hook, again.mapDataDictionary["101"].Unlock));

        // trouble that comes back after everything was saved is told again
        game.Host.Runtime.MakeCurrent();
        Break();
        profile.Coin += 1;
        Assert.Equal([notice, notice], toasts);
    }
}
