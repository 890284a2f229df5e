using LapMerge.Game.Core.Application;
using LapMerge.Game.UI.Windows;

namespace LapMerge.Game.Features;

/// <summary>A dialog shown in one window view: what code that walks the open dialog (a bot, a test) reaches its window by.</summary>
public interface IWindowDialog : IDialog
{
    WindowView View { get; }
}
