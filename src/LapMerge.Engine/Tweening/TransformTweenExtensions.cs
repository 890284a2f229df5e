/*
 * Creates tweens for a transform and controls them as a group. Each creating method finds the
 * world's TweenManager, takes cached accessors where the tween needs a getter and setter, and
 * passes the transform as target. The returned tween reads its start value when it captures its
 * start, not when the method is called. KillTweens, CompleteTweens and IsTweening then go to the
 * same manager with the transform as key.
 */
using System.Numerics;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Tweening;

/// <summary>Tweens of a transform, run by its object's world; the transform is their target.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// The transform must belong to an object in a world, since the manager is reached through
    /// both.
    /// </summary>
    private static TweenManager Manager(Transform t) => t.SceneObject.World.Tweens;

    private static TransformAccessors A(Transform t) => t.Accessors;

    public static Vector3Tween TweenPosition(this Transform t, Vector3 to, float duration) =>
        new(Manager(t), t, A(t).GetPosition, A(t).SetPosition, to, duration);

    public static Vector3Tween TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        new(Manager(t), t, A(t).GetLocalPosition, A(t).SetLocalPosition, to, duration);

    /// <summary>
    /// Writes the whole world position back with a new X, so Y and Z stay as other code or tweens
    /// last left them.
    /// </summary>
    public static FloatTween TweenPositionX(this Transform t, float to, float duration) =>
        new(Manager(t), t, A(t).GetPositionX, A(t).SetPositionX, to, duration);

    public static FloatTween TweenPositionY(this Transform t, float to, float duration) =>
        new(Manager(t), t, A(t).GetPositionY, A(t).SetPositionY, to, duration);

    /// <summary>
    /// Measured in the parent's space, so the object goes on following a moving parent during the
    /// tween.
    /// </summary>
    public static FloatTween TweenLocalPositionX(this Transform t, float to, float duration) =>
        new(Manager(t), t, A(t).GetLocalPositionX, A(t).SetLocalPositionX, to, duration);

    public static FloatTween TweenLocalPositionY(this Transform t, float to, float duration) =>
        new(Manager(t), t, A(t).GetLocalPositionY, A(t).SetLocalPositionY, to, duration);

    public static Vector3Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        new(Manager(t), t, A(t).GetLocalScale, A(t).SetLocalScale, to, duration);

    /// <summary>
    /// Sets all three axes to the same value: 1.2 becomes (1.2, 1.2, 1.2).
    /// </summary>
    public static Vector3Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>Turns to <paramref name="degrees"/> (world), the plain way: no shortest-arc wrap.</summary>
    public static FloatTween TweenRotation(this Transform t, float degrees, float duration) =>
        new(Manager(t), t, A(t).GetRotation, A(t).SetRotation, degrees, duration);

    /// <summary>
    /// The angle runs straight between its two numbers: from 350 to 10 it passes 180 rather than
    /// crossing 360.
    /// </summary>
    public static FloatTween TweenLocalRotation(this Transform t, float degrees, float duration) =>
        new(Manager(t), t, A(t).GetLocalRotation, A(t).SetLocalRotation, degrees, duration);

    /// <summary>
    /// Strength is an offset added to the current scale, not a target. With vibrato 2, the wave at
    /// a quarter of the time is 1 * 0.75, so a strength of 0.2 adds 0.15. Vibrato is raised to at
    /// least 1 and elasticity kept within 0 to 1; at 0 there is no backward swing.
    /// </summary>
    public static PunchTween TweenPunchScale(this Transform t, Vector3 strength, float duration,
        int vibrato = TweenDefaults.PunchVibrato, float elasticity = TweenDefaults.PunchElasticity) =>
        new(Manager(t), t, A(t).GetLocalScale, A(t).SetLocalScale, strength, duration, vibrato, elasticity);

    /// <summary>
    /// Moves the local position, so a parent can move meanwhile without being fought.
    /// </summary>
    public static PunchTween TweenPunchPosition(this Transform t, Vector3 strength, float duration,
        int vibrato = TweenDefaults.PunchVibrato, float elasticity = TweenDefaults.PunchElasticity) =>
        new(Manager(t), t, A(t).GetLocalPosition, A(t).SetLocalPosition, strength, duration, vibrato, elasticity);

    /// <summary>Shakes the local position in the screen plane by up to <paramref name="strength"/>.</summary>
    public static ShakeTween TweenShakePosition(this Transform t, float duration, float strength,
        int vibrato = TweenDefaults.ShakeVibrato, float randomness = TweenDefaults.ShakeRandomness, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>
    /// A non-zero Z strength costs one more random draw per point, which shifts later draws from
    /// the same seeded source. Randomness is in degrees, limited to 0 to 180: at 0 each point lies
    /// straight across from the last. With fadeOut and vibrato 3, the points reach 1, 0.75 and 0.5
    /// of the strength.
    /// </summary>
    public static ShakeTween TweenShakePosition(this Transform t, float duration, Vector3 strength,
        int vibrato = TweenDefaults.ShakeVibrato, float randomness = TweenDefaults.ShakeRandomness, bool fadeOut = true) =>
        new(Manager(t), t, A(t).GetLocalPosition, A(t).SetLocalPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Z strength is 0, so the Z scale keeps its start value.
    /// </summary>
    public static ShakeTween TweenShakeScale(this Transform t, float duration, float strength,
        int vibrato = TweenDefaults.ShakeVibrato, float randomness = TweenDefaults.ShakeRandomness, bool fadeOut = true) =>
        t.TweenShakeScale(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>
    /// Offsets are added to the scale captured at the start, so a strength larger than that scale
    /// can turn it negative.
    /// </summary>
    public static ShakeTween TweenShakeScale(this Transform t, float duration, Vector3 strength,
        int vibrato = TweenDefaults.ShakeVibrato, float randomness = TweenDefaults.ShakeRandomness, bool fadeOut = true) =>
        new(Manager(t), t, A(t).GetLocalScale, A(t).SetLocalScale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Runs along a smooth path through world-space <paramref name="waypoints"/>, one pass per loop, at an even speed.</summary>
    public static PathTween TweenPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, bool closed = true,
        bool faceTangent = false, int subdivisions = TweenDefaults.PathSubdivisions) =>
        new(Manager(t), t, new CatmullRomPath(waypoints, closed, subdivisions), duration, local: false, faceTangent);

    /// <summary>As <see cref="TweenPath"/>, with waypoints in the parent's space.</summary>
    public static PathTween TweenLocalPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, bool closed = true,
        bool faceTangent = false, int subdivisions = TweenDefaults.PathSubdivisions) =>
        new(Manager(t), t, new CatmullRomPath(waypoints, closed, subdivisions), duration, local: true, faceTangent);

    /// <summary>As <see cref="TweenLocalPath"/> on a path made once and shared by many tweens.</summary>
    public static PathTween TweenLocalPath(this Transform t, CatmullRomPath path, float duration, bool faceTangent = false) =>
        new(Manager(t), t, path, duration, local: true, faceTangent);

    /// <summary>
    /// Takes a path in world space that is already built, so its length table is not computed again
    /// for each tween.
    /// </summary>
    public static PathTween TweenPath(this Transform t, CatmullRomPath path, float duration, bool faceTangent = false) =>
        new(Manager(t), t, path, duration, local: false, faceTangent);

    /// <summary>
    /// Goes by target, not by property: a scale tween is hit along with a move. To stop just one,
    /// keep the tween that was returned. A Sequence is created with a null target, so the transform
    /// does not identify it.
    /// </summary>
    public static int KillTweens(this Transform t, bool complete = false) => Manager(t).Kill(t, complete);

    public static int CompleteTweens(this Transform t, bool withCallbacks = true) => Manager(t).Complete(t, withCallbacks);

    /// <summary>
    /// Asks about the transform as a whole, so it cannot tell a rotation from a shake.
    /// </summary>
    public static bool IsTweening(this Transform t) => Manager(t).IsTweening(t);
}
