/*
 * Checks what the preferences and the device identifier leave on disk. Launch begins a new run
 * over the same data folder, while a new HeadlessHost gets a folder of its own.
 */
using Tovrel.Engine.Device;

namespace Tovrel.Engine.Tests.Device;

public class DeviceTests
{
    [Fact]
    public void Preferences_and_the_identifier_outlive_a_run_and_belong_to_one_data_folder()
    {
        string identifier;
        using (var host = new HeadlessHost())
        {
            identifier = DeviceInfo.UniqueIdentifier;
            Preferences.SetString("list", "水晶\n\"1\"");
            host.Launch();

            Assert.Equal("水晶\n\"1\"", Preferences.GetString("list"));
            Assert.Equal(identifier, DeviceInfo.UniqueIdentifier);
            Assert.NotEmpty(Convert.FromBase64String(identifier));
        }

        using var other = new HeadlessHost();
        Assert.False(Preferences.HasKey("list"));
        Assert.NotEqual(identifier, DeviceInfo.UniqueIdentifier);
    }

    [Theory]
    [InlineData(Preferences.FileName)]
    [InlineData(DeviceInfo.IdentifierFileName)]
    public void A_damaged_file_is_reported_and_kept_however_often_it_happens(string name)
    {
        using var host = new HeadlessHost();
        // The first text is JSON cut off in the middle; the second is valid JSON, but an array.
        string[] damage = ["{\"list\": ", "[1]"];

        foreach (string text in damage)
        {
            host.Launch();
            // Written after the launch and before the first read, so it is this run that meets the
            // damage.
            File.WriteAllText(Path.Combine(host.DataFolder, name), text);
            Assert.Equal("none", Preferences.GetString("list", "none"));
            Assert.NotEmpty(Convert.FromBase64String(DeviceInfo.UniqueIdentifier));
            host.ExpectError("damaged");
        }

        // Both texts must survive, so the second damaged copy may not replace the first, and the
        // copies' names must sort in the order they were made.
        Assert.Equal(damage, Directory.GetFiles(host.DataFolder, name + ".damaged*").Order().Select(File.ReadAllText));
    }
}
