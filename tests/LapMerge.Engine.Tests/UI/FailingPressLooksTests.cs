/*
 * Checks that a widget whose pressed-state hook throws still works as a button: a full tap
 * triggers both calls of the hook, each failure is logged, the click arrives and the world hears
 * nothing.
 */
using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

public class FailingPressLooksTests
{
    private static readonly Vector2 Center = new(540, 960);

    /// <summary>A selectable whose pressed looks fail, the way a game widget's animation might.</summary>
    private sealed class BrokenLooks : UiSelectable
    {
        public int Clicks { get; private set; }

        /// <summary>
        /// Fails on press and on release alike. The flag in the message lets the test tell the two
        /// log entries apart.
        /// </summary>
        protected override void OnPressedChanged(bool pressed) => throw new InvalidOperationException($"looks {pressed}");

        protected override void OnClick() => Clicks++;
    }

    [Fact]
    public void Pressed_looks_that_throw_are_logged_and_the_tap_still_clicks()
    {
        BrokenLooks widget = null!;
        using var ui = new UiScene((hud, _) =>
        {
            var obj = hud.CreateUiChild("Broken", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            obj.AddComponent<UiImage>();
            widget = obj.AddComponent<BrokenLooks>();
        });

        ui.Tap(Center);

        Assert.Equal(1, widget.Clicks);
        Assert.True(ui.Test.LogSink.Contains(LogLevel.Error, "looks True"));
        Assert.True(ui.Test.LogSink.Contains(LogLevel.Error, "looks False"));
        // The failure at the press must not undo the capture, or the world would hear a press that
        // the widget also turned into a click.
        Assert.Equal(0, ui.WorldListener.PressesHeard);
    }
}
