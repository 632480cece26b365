/*
 * Checks that the device id is made on first use, stored in the preferences of the host's data
 * folder and checked for form when read back. SystemInfo and Preferences are static and answer for
 * the running HeadlessHost. A new run is therefore played by disposing _host and building another,
 * on the same folder or a different one.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Core;

public sealed class SystemInfoTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    /// <summary>
    /// Not readonly, because tests swap in a second host; Dispose closes whichever one is held at
    /// the end.
    /// </summary>
    private HeadlessHost _host;

    public SystemInfoTests() => _host = new HeadlessHost(dataPath: _folder.Path);

    public void Dispose()
    {
        // The host goes first, since it was opened on the folder.
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_data_folder_across_runs()
    {
        string id = SystemInfo.DeviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);

        _host.Dispose();
        _host = new HeadlessHost(dataPath: _folder.Path);
        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);
        Assert.Equal(id, Preferences.GetString(SystemInfo.DeviceIdKey));
    }

    [Fact]
    public void Another_data_folder_is_another_device()
    {
        string first = SystemInfo.DeviceUniqueIdentifier;
        using var other = new TempDataFolder();
        _host.Dispose();
        _host = new HeadlessHost(dataPath: other.Path);
        Assert.NotEqual(first, SystemInfo.DeviceUniqueIdentifier);
    }

    /// <summary>
    /// In turn: nothing, upper-case digits, 31 digits instead of 32, and a last character that is
    /// not hexadecimal.
    /// </summary>
    [Theory]
    // stored text
    [InlineData("")]
    [InlineData("ABCDEF0123456789ABCDEF0123456789")]
    [InlineData("0123456789abcdef0123456789abcde")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    public void A_stored_value_that_is_not_an_id_is_replaced(string stored)
    {
        Preferences.SetString(SystemInfo.DeviceIdKey, stored);
        string id = SystemInfo.DeviceUniqueIdentifier;
        Assert.NotEqual(stored, id);
        Assert.True(SystemInfo.IsDeviceId(id));
        Assert.Equal(id, Preferences.GetString(SystemInfo.DeviceIdKey));
    }
}
