/*
 * Checks that GameSettings, a static class, keeps its values in the preference store and holds no
 * copy of its own. Each case puts a new in-memory store behind it through GameStatics and disposes
 * that afterwards. Tests then set through the properties and read the raw store, or the other way
 * round, so key names and stored forms are checked as well as round trips.
 */
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Tests.Core;

/// <summary>
/// The settings are process-wide, and xUnit does not run classes of one collection in parallel, so
/// no other class in this collection can swap the store during a test.
/// </summary>
[Collection("GameStatics")]
public sealed class GameSettingsTests : IDisposable
{
    private readonly InMemoryPreferenceStore _store = new();
    private readonly GameStatics _statics;

    public GameSettingsTests() => _statics = new GameStatics(_store);

    public void Dispose() => _statics.Dispose();

    [Fact]
    public void First_start_defaults()
    {
        Assert.True(GameSettings.IsSoundOn);
        Assert.True(GameSettings.IsMusicOn);
        Assert.True(GameSettings.IsNotificationOn);
        // Battery is the one switch that starts off, so a shared default for the four would be
        // wrong.
        Assert.False(GameSettings.IsBatteryOn);
        Assert.Equal("2019052801", GameSettings.LastVersionUpdate);
        Assert.False(_store.HasKey("IsSoundOn")); // reading saves nothing
    }

    [Theory]
    [InlineData("IsSoundOn")]
    [InlineData("IsMusicOn")]
    [InlineData("IsBatteryOn")]
    [InlineData("IsNotificationOn")]
    public void Switches_write_one_or_zero_and_read_the_store_every_time(string key)
    {
        Set(key, true);
        // The fallback of -1 tells a missing key from a stored 0, which matters for the check
        // after switching off.
        Assert.Equal(1, _store.GetInt(key, -1));
        Assert.True(Get(key));

        Set(key, false);
        Assert.Equal(0, _store.GetInt(key, -1));
        Assert.False(Get(key));

        _store.SetInt(key, 1); // changed behind the settings' back
        Assert.True(Get(key));
        _store.SetInt(key, 2); // anything but 1 is off
        Assert.False(Get(key));
    }

    [Fact]
    public void Version_update_is_stored_as_text()
    {
        GameSettings.LastVersionUpdate = "2020010101";
        // The stored key differs from the property name. Changing it would leave values saved
        // under the old key unread.
        Assert.Equal("2020010101", _store.GetString("VersionUpdate"));
        Assert.Equal("2020010101", GameSettings.LastVersionUpdate);
    }

    /// <summary>
    /// Both helpers send unmatched keys to the notification switch, so a new key in the theory
    /// needs its own arm in each. Without one, Set would change IsNotificationOn and the raw store
    /// check would find -1 under the new key.
    /// </summary>
    private static bool Get(string key) => key switch
    {
        "IsSoundOn" => GameSettings.IsSoundOn,
        "IsMusicOn" => GameSettings.IsMusicOn,
        "IsBatteryOn" => GameSettings.IsBatteryOn,
        _ => GameSettings.IsNotificationOn,
    };

    private static void Set(string key, bool on)
    {
        switch (key)
        {
            case "IsSoundOn": GameSettings.IsSoundOn = on; break;
            case "IsMusicOn": GameSettings.IsMusicOn = on; break;
            case "IsBatteryOn": GameSettings.IsBatteryOn = on; break;
            default: GameSettings.IsNotificationOn = on; break;
        }
    }
}
