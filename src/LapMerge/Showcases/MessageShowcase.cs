using LapMerge.Engine.Hosting;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Scenes;
using LapMerge.Game.Core.Messages;

namespace LapMerge.Showcases;

/// <summary>
/// The real game with its overlays up: once the game scene shows, the rate dialog, a short message
/// and a notice appear over it, and the two toasts are kept on screen for the screenshot.
/// </summary>
public sealed class MessageShowcase(ImageData noticeIcon) : Component
{
    public const string ObjectName = "MessageShowcase";

    private bool _rateShown;

    /// <summary>Puts a kept object driving the overlays into the booted game.</summary>
    public static void Attach(GameHost host, GameContent content)
    {
        var scene = host.World.Scenes.ActiveScene ?? throw new InvalidOperationException("the game must be booted first");
        var driver = scene.CreateObject(ObjectName);
        driver.AddComponent(new MessageShowcase(content.Art.Star));
        driver.DontDestroyOnLoad();
    }

    protected override void LateUpdate()
    {
        if (World.Scenes.ActiveScene?.Name != InitScene.Name || LoadingManager.Instance?._FadeGroup is { Alpha: > 0f })
            return;
        var messages = MessageManager.Instance;
        if (messages is null)
            return;
        if (!_rateShown)
        {
            _rateShown = true;
            messages.ShowRate(true);
        }
        // Shown again every frame so the toasts stay up instead of closing after their second.
        messages.ShowMessage(ApplicationLanguage.Text_description_not_enough_cash);
        messages.ShowNotice(ApplicationLanguage.Text_completed_mission, noticeIcon);
    }
}
