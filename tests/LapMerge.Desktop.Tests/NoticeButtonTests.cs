/*
 * Feeds NoticeButton a sequence of updates, each with a pressed flag and a pointer position, and
 * checks which one reports a click. The button remembers earlier updates, so each click test makes
 * its own, and the shared Layout is only read for its area.
 */
using System.Numerics;
using LapMerge.Engine.Raylib;

namespace LapMerge.Desktop.Tests;

public class NoticeButtonTests
{
    /// <summary>
    /// Must stay above On: static fields are set in the order they are written, and On reads this
    /// one.
    /// </summary>
    private static readonly NoticeButton Layout = new(540, 300);
    private static readonly Vector2 On = Layout.Area.Center;
    /// <summary>
    /// Outside the button, since the last test keeps its area in the bottom right quarter of the
    /// window.
    /// </summary>
    private static readonly Vector2 Off = new(20, 20);

    public enum Where
    {
        On,
        Off,
    }

    [Theory]
    [InlineData("pressed and released on the button", Where.On, Where.On, true)]
    [InlineData("pressed on it, slid off and released", Where.On, Where.Off, false)]
    [InlineData("pressed elsewhere, released on it", Where.Off, Where.On, false)]
    [InlineData("pressed and released elsewhere", Where.Off, Where.Off, false)]
    public void The_button_closes_the_notice_when_press_and_release_both_land_on_it(string situation, Where press, Where release, bool clicked)
    {
        var button = new NoticeButton(540, 300);
        // An update with the pointer up comes first, because a pointer already down at the first
        // update never leads to a click.
        Assert.False(button.Update(false, At(release)));

        Assert.False(button.Update(true, At(press)), situation);
        // Moving while held reports nothing; only the update that releases can.
        Assert.False(button.Update(true, At(release)), situation);
        Assert.Equal(clicked, button.Update(false, At(release)));
    }

    [Fact]
    public void A_finger_already_down_when_the_notice_opens_does_not_click_it()
    {
        var button = new NoticeButton(540, 300);

        Assert.False(button.Update(true, On));
        Assert.False(button.Update(false, On));
    }

    [Fact]
    public void The_button_sits_inside_the_window_in_its_bottom_right_corner()
    {
        Assert.True(Layout.Area.Right <= 540 && Layout.Area.Bottom <= 300);
        Assert.True(Layout.Area.X > 540 / 2 && Layout.Area.Y > 300 / 2);
    }

    private static Vector2 At(Where where) => where == Where.On ? On : Off;
}
