using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services;
using LapMerge.Game.UI.Windows;

namespace LapMerge.Game.Features;

/// <summary>
/// Base of a feature's dialog manager. Opening and closing happen here, once and in one order:
/// <see cref="EnableHud"/> registers the dialog as the current one (closing the one that was),
/// shows the view, takes the board's touches, then <see cref="OnOpened"/>; <see cref="DisableHud"/>
/// hides the view, gives the touches back, unregisters, then <see cref="OnClosed"/>. A dialog
/// closes once: a second close, by another dialog or a late press, finds nothing to do, so a close
/// hook that pays pays once whichever way the dialog went.
/// </summary>
public abstract class DialogManager<T> : Singleton<T>, IWindowDialog where T : DialogManager<T>
{
    protected DialogManager(WindowView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        View = view;
        if (view.Window._CloseButton is { } close)
            close.Clicked += OnCloseButton;
    }

    public WindowView View { get; }

    /// <summary>The dialog is up.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The interstitial rule of the close button; none unless the dialog says otherwise.</summary>
    protected virtual InterstitialRule InterstitialOnClose => InterstitialRule.Never;

    public void EnableHud()
    {
        Singleton<ApplicationManager>.InstanceAlive()?.SetDialog(this);
        IsOpen = true;
        View.Show();
        Singleton<GameManager>.InstanceAlive()?.DisableTouch();
        OnOpened();
    }

    public void DisableHud()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        View.Hide();
        Singleton<GameManager>.InstanceAlive()?.EnableTouch();
        Singleton<ApplicationManager>.InstanceAlive()?.UnSetDialog(this);
        OnClosed();
    }

    /// <summary>The close button: the tap sound, the dialog closes, then the interstitial by <see cref="InterstitialOnClose"/>.</summary>
    public virtual void InteractClose()
    {
        TapAndClose();
        ShowInterstitial(InterstitialOnClose);
    }

    /// <summary>What the window's close button calls: <see cref="InteractClose"/> unless the dialog routes it elsewhere.</summary>
    protected virtual void OnCloseButton() => InteractClose();

    /// <summary>After the view is up and the touches are off.</summary>
    protected virtual void OnOpened()
    {
    }

    /// <summary>After the view is hidden, the touches are back and the dialog is unregistered; also when another dialog took its place.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>The game ends with the dialog still up: what a close would have kept must be kept now.</summary>
    protected virtual void OnQuitOpen()
    {
    }

    /// <summary>The tap sound, then the dialog closes.</summary>
    protected void TapAndClose()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        DisableHud();
    }

    protected static void ShowInterstitial(InterstitialRule rule)
    {
        if (rule.Decide())
            Singleton<AdsManager>.InstanceAlive()?.ShowInterstitial();
    }

    protected override void OnDestroy()
    {
        if (IsOpen)
        {
            IsOpen = false;
            OnQuitOpen();
        }
        base.OnDestroy();
    }
}
