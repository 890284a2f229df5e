using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Platform;

namespace LapMerge.Game.UI.Main;

/// <summary>Moves the top bar down by the height of the screen's unsafe strip at the top (a notch, a camera).</summary>
public sealed class TopSafeArea : Component
{
    public Transform? _TransformArea { get; set; }

    private Vector3 _home;
    private bool _measured;

    protected override void OnEnable()
    {
        if (_TransformArea is not { } area)
            return;
        if (!_measured)
        {
            _home = area.LocalPosition;
            _measured = true;
        }
        var safe = DeviceScreen.SafeArea;
        float unsafeTop = MathF.Abs(DeviceScreen.Height - safe.Height - safe.Y);
        area.LocalPosition = new Vector3(_home.X, _home.Y - unsafeTop, 0f);
    }
}
