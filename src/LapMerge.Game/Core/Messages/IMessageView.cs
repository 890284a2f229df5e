using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Core.Messages;

/// <summary>
/// What the message manager asks of the overlay that draws its messages. The overlay lives with the
/// interface; the manager only decides when each panel shows and hides.
/// </summary>
public interface IMessageView
{
    void SetMessage(string text);

    void EnableMessageHud();

    void CloseMessage();

    void SetNotice(string text, ImageData? icon);

    void EnableNoticeHud();

    void CloseNotice();

    void SetForceMessage(string text);

    void SetCloseState(bool can_close);

    void EnableForceHud();

    void DisableForceHud();

    void SetRate(string message);

    void EnableRateHud();
}
