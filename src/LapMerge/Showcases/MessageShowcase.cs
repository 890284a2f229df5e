using LapMerge.Engine.Hosting;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Showcases;

/// <summary>
/// The real game with its overlays up: once the game scene shows, the rate dialog, a short message
/// and a notice appear over it, and the two toasts are kept on screen for the screenshot.
/// </summary>
public static class MessageShowcase
{
    public static void Attach(GameHost host, GameContent content)
    {
        bool shown = false;
        host.FrameFinished += world =>
        {
            if (world.Scenes.ActiveScene?.Name != InitScene.Name || LoadingManager.Instance?._FadeGroup is { Alpha: > 0f })
                return;
            var messages = MessageManager.Instance;
            if (messages is null)
                return;
            if (!shown)
            {
                shown = true;
                messages.ShowRate(true);
            }
            // Shown again every frame so the toasts stay up instead of closing after their second.
            messages.ShowMessage(ApplicationLanguage.Text_description_not_enough_cash);
            messages.ShowNotice(ApplicationLanguage.Text_completed_mission, content.Art.Star);
        };
    }
}
