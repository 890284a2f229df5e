/*
 * Checks how NineSlice.Split turns one bordered sprite into as many as nine draws. Sliced builds
 * the command from a 30 by 30 image with borders of 10, and Parts returns the target and source
 * rectangle of each piece for comparison.
 */
using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.Tests.Rendering;

public class NineSliceTests
{
    private static readonly ImageData Frame = new("frame", 30, 30);

    private static DrawCommand Sliced(Vector2 size, bool flipX = false)
    {
        // The centre lies at half the size, so the box starts at (0, 0) and the expected numbers
        // need no offset.
        var c = DrawCommand.Sprite(Frame, size / 2f, size, Color32.White, flipX: flipX);
        c.Slice = Borders.All(10);
        return c;
    }

    private static List<(Rect Dest, Rect Source)> Parts(in DrawCommand command)
    {
        var parts = new DrawCommand[9];
        // Split returns how many entries it filled; the rest of the array must not be read.
        int n = NineSlice.Split(command, parts);
        var list = new List<(Rect, Rect)>();
        for (int i = 0; i < n; i++)
            list.Add((parts[i].Bounds, parts[i].Source));
        return list;
    }

    [Fact]
    public void Corners_keep_their_size_and_the_rest_stretches()
    {
        var parts = Parts(Sliced(new Vector2(100, 60)));
        Assert.Equal(9, parts.Count);
        Assert.Equal((new Rect(0, 0, 10, 10), new Rect(0, 0, 10, 10)), parts[0]);
        // Pieces run row by row, so index 4 is the middle: 100 - 20 = 80 wide and 60 - 20 = 40
        // high, drawn from a 10 by 10 source.
        Assert.Equal((new Rect(10, 10, 80, 40), new Rect(10, 10, 10, 10)), parts[4]);
        Assert.Equal((new Rect(90, 50, 10, 10), new Rect(20, 20, 10, 10)), parts[8]);
    }

    [Fact]
    public void Borders_wider_than_the_box_shrink_together_and_the_empty_middle_is_dropped()
    {
        var parts = Parts(Sliced(new Vector2(15, 60)));
        // Borders of 10 + 10 do not fit in 15, so both shrink to 7.5. The middle column is then 0
        // wide, and dropping its three pieces leaves six.
        Assert.Equal(6, parts.Count);
        Assert.Equal(new Rect(0, 0, 7.5f, 10), parts[0].Dest);
        Assert.Equal(new Rect(7.5f, 0, 7.5f, 10), parts[1].Dest);
    }

    [Fact]
    public void A_flipped_frame_puts_the_right_border_on_the_left()
    {
        var parts = Parts(Sliced(new Vector2(100, 60), flipX: true));
        // The target stays at the left edge while the source moves to x = 20, the image's right
        // border.
        Assert.Equal((new Rect(0, 0, 10, 10), new Rect(20, 0, 10, 10)), parts[0]);
    }
}
