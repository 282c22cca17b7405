/*
 * Checks the preference store against a real temporary directory, made for each test and deleted
 * in Dispose. Opening the same profile a second time plays the part of a restart, so what is read
 * then has come from the disk.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class PreferencesTests : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("velmora-").FullName;

    private string Store => Path.Combine(_profile, Preferences.FileName);

    public void Dispose()
    {
        Loop.Reset();
        Directory.Delete(_profile, recursive: true);
    }

    [Fact]
    public void ChangesAreOnDiskAfterTheFrameAndTheDeviceOutlivesThem()
    {
        Preferences.Open(_profile);
        var device = Device.Id;
        Preferences.SetInt("old", 1);
        // Wipes "old", so the later read falls back to its default of 7, while the device id has
        // to survive.
        Preferences.DeleteAll();
        Preferences.SetString("name", "قلعة \"1\"\n");
        // No Save is called: the end of the frame must write the changes.
        Loop.Step();

        Preferences.Open(_profile);
        Assert.Equal(("قلعة \"1\"\n", 7, device), (Preferences.GetString("name"), Preferences.GetInt("old", 7), Device.Id));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Store));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"device": "d", "values": {"userGUID": "12""")]
    [InlineData("[]")]
    public void ADamagedFileIsNamedAndLeftAlone(string text)
    {
        File.WriteAllText(Store, text);
        Assert.Contains(Store, Assert.Throws<ProfileException>(() => Preferences.Open(_profile)).Message);

        // After the failed Open, setting and saving must not replace the damaged file, which may
        // still hold something worth rescuing.
        Preferences.SetInt("later", 1);
        Preferences.Save();
        Assert.Equal(text, File.ReadAllText(Store));
    }

    [Fact]
    public void AProfileThatCannotBeWrittenIsRefusedAndKept()
    {
        // The first Open already writes the file, so there is content to compare with.
        Preferences.Open(_profile);
        var before = File.ReadAllText(Store);

        // Permissions do not stop an administrator; a directory in the draft's place stops everyone.
        Directory.CreateDirectory(Store + ".new");
        Assert.Contains(_profile, Assert.Throws<ProfileException>(() => Preferences.Open(_profile)).Message);
        Assert.Equal(before, File.ReadAllText(Store));
    }
}
