/*
 * Holds the DeviceMap tables against the Key and PadButton enums, so a value added to either enum
 * without a device entry fails here.
 */
using Braxholm.Desktop.Input;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Desktop;

public class DeviceMapTests
{
    [Fact]
    public void Every_key_and_pad_button_the_game_can_ask_about_is_read_from_a_device()
    {
        // None and Count need no entry.
        var keys = DeviceMap.Keys.Select(k => k.Key).ToHashSet();
        var missingKeys = Enum.GetValues<Key>().Where(k => k is not Key.None and not Key.Count && !keys.Contains(k));
        Assert.Empty(missingKeys);

        var buttons = DeviceMap.PadButtons.Select(b => b.Button).ToHashSet();
        var missingButtons = Enum.GetValues<PadButton>().Where(b => b != PadButton.Count && !buttons.Contains(b));
        Assert.Empty(missingButtons);
    }

    [Fact]
    public void No_device_key_feeds_two_different_keys()
    {
        // Several device keys may feed one Key; only a device key leading to different Keys is a
        // clash.
        var clashes = DeviceMap.Keys.GroupBy(k => k.Raylib).Where(g => g.Select(k => k.Key).Distinct().Count() > 1);
        Assert.Empty(clashes);
    }
}
