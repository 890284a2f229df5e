/*
 * Checks that a tween writing through a plain setter stops once the scene object behind its target
 * is destroyed, whether the target is the object itself, a component or the transform.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;

namespace LapMerge.Engine.Tests.Tweening;

public class TweenTargetGoneTests
{
    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("transform")]
    public void A_value_tween_whose_target_is_destroyed_stops_writing(string kind)
    {
        SceneObject? obj = null;
        using var t = new TestWorld(scene => obj = scene.CreateObject("faded"));
        var probe = obj!.AddComponent(new Probe());
        object target = kind switch
        {
            "object" => obj,
            "component" => probe,
            _ => obj.Transform,
        };
        float value = 0f;
        int writesAfterDeath = 0;
        // The setter touches no scene object, so only the `target` argument ties this tween to
        // `obj`'s lifetime. The later two seconds exceed its duration, leaving time for stray
        // writes to be counted.
        Tweens.To(() => value, v =>
        {
            value = v;
            if (!obj.IsAlive)
                writesAfterDeath++;
        }, 1f, 1f, target);
        t.Host.Step();
        obj.Destroy();
        t.Host.Step();
        t.Host.StepSeconds(2);

        Assert.Equal(0, writesAfterDeath);
        Assert.False(t.World.Tweens.IsTweening(target));
    }
}
