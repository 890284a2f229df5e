using Raylib_cs;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>A picture's texture in one store, with the parts of it worth drawing.</summary>
public sealed record UploadedPicture(TextureStore Store, Texture2D Texture, PictureBand[] Visible, GradientStop[]? Gradient);
