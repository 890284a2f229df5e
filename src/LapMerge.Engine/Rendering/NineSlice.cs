using System.Numerics;

namespace LapMerge.Engine.Rendering;

/// <summary>Splits a nine-slice sprite into up to nine plain sprites with source rectangles.</summary>
public static class NineSlice
{
    /// <summary>
    /// Writes the parts of <paramref name="command"/> into <paramref name="parts"/> (room for nine) and
    /// returns how many; a sprite without borders comes back as itself. Borders that do not fit the
    /// box shrink together so the corners never overlap.
    /// </summary>
    public static int Split(in DrawCommand command, Span<DrawCommand> parts)
    {
        if (command.Kind != DrawCommandKind.Sprite || command.Image is null || command.Slice.IsZero)
        {
            parts[0] = command;
            return 1;
        }
        var image = command.Image;
        var src = command.Source.IsEmpty ? new Rect(0, 0, image.Width, image.Height) : command.Source;
        var b = command.Slice;
        float scale = command.SliceScale > 0 ? command.SliceScale : 1f;
        var size = command.Size;

        float left = b.Left * scale, right = b.Right * scale, top = b.Top * scale, bottom = b.Bottom * scale;
        float fitX = left + right > size.X && left + right > 0 ? size.X / (left + right) : 1f;
        float fitY = top + bottom > size.Y && top + bottom > 0 ? size.Y / (top + bottom) : 1f;
        left *= fitX; right *= fitX; top *= fitY; bottom *= fitY;

        // Flipping mirrors the whole frame: swap which source border lands on which side.
        float srcL = b.Left, srcR = b.Right, srcT = b.Top, srcB = b.Bottom;
        Span<float> dstX = [0, command.FlipX ? right : left, size.X - (command.FlipX ? left : right), size.X];
        Span<float> dstY = [0, command.FlipY ? bottom : top, size.Y - (command.FlipY ? top : bottom), size.Y];
        Span<float> srcX = [src.X, src.X + srcL, src.Right - srcR, src.Right];
        Span<float> srcY = [src.Y, src.Y + srcT, src.Bottom - srcB, src.Bottom];

        float rad = command.Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = dstX[col + 1] - dstX[col], h = dstY[row + 1] - dstY[row];
                if (w <= 0 || h <= 0)
                    continue;
                int sc = command.FlipX ? 2 - col : col, sr = command.FlipY ? 2 - row : row;
                var source = new Rect(srcX[sc], srcY[sr], srcX[sc + 1] - srcX[sc], srcY[sr + 1] - srcY[sr]);
                if (source.Width <= 0 || source.Height <= 0)
                    continue;
                // Centre of the part relative to the box centre, then turned with the box.
                var local = new Vector2(dstX[col] + w / 2f - size.X / 2f, dstY[row] + h / 2f - size.Y / 2f);
                var offset = new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
                var part = command;
                part.Center = command.Center + offset;
                part.Size = new Vector2(w, h);
                part.Source = source;
                part.Slice = default;
                parts[n++] = part;
            }
        }
        return n;
    }
}
