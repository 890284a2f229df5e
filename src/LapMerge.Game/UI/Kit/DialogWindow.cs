using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Sound;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// A feature window: opening makes it the application's one current dialog (closing the one that
/// was) and takes the board's touches; closing gives them back and tells the application. Its
/// veil keeps presses from everything below while it is up. Feature windows appear directly; one
/// that should scale in like the messages sets <see cref="UiWindow._ScaleIn"/>.
/// </summary>
public class DialogWindow : UiWindow, IDialog
{
    public DialogWindow() => _ScaleIn = false;

    /// <summary>After the window is up and registered.</summary>
    public event Action? Opened;

    /// <summary>After the window is hidden and unregistered.</summary>
    public event Action? Closed;

    public void EnableHud()
    {
        Singleton<ApplicationManager>.InstanceAlive()?.SetDialog(this);
        Show();
        Singleton<GameManager>.InstanceAlive()?.DisableTouch();
        Opened?.Invoke();
    }

    public void DisableHud()
    {
        Hide();
        Singleton<GameManager>.InstanceAlive()?.EnableTouch();
        Singleton<ApplicationManager>.InstanceAlive()?.UnSetDialog(this);
        Closed?.Invoke();
    }

    /// <summary>The close button: the tap sound, then the window closes.</summary>
    public void InteractClose()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        DisableHud();
    }
}
