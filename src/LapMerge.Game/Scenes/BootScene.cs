/*
 * Assembles in code the scene that the game boots into, from the tables, art and sounds in
 * GameContent. GameSetup registers the definition, whose callback passes the new scene and the
 * captured content to Build. Build then puts the managers on one object, the loading screen on a
 * second and the entry on a third, in that order, so the entry joins a scene that already holds
 * the other two.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Loading;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.Services.Notifications;
using LapMerge.Game.Services.Remote;
using LapMerge.Game.UI.Messages;
using L = LapMerge.Game.Scenes.LoadingSceneLayout;

namespace LapMerge.Game.Scenes;

/// <summary>
/// The first scene: one kept object with the core managers, the kept loading screen, and the entry
/// that loads the game scene behind that screen.
/// </summary>
public static class BootScene
{
    /// <summary>
    /// GameSetup.FirstScene returns this same string, so the name registered and the name booted
    /// cannot drift apart.
    /// </summary>
    public static string Name => SceneKeys.GetSceneString(SceneId.SceneLoading);

    public static SceneDefinition Definition(GameContent content) => new(Name, scene => Build(scene, content));

    public static void Build(Scene scene, GameContent content)
    {
        var managers = scene.CreateObject(L.ManagersObject);
        AddCoreManagers(managers, content);
        BuildLoadingScreen(scene, content);
        // Added last: GameInstance is given the scene to go to, and by then the managers and the
        // loading screen are in place.
        var entry = scene.CreateObject(L.EntryObject);
        entry.AddComponent(new GameInstance { sceneID = L.NextScene });
    }

    /// <summary>The managers every scene relies on, one per line, in creation order; all kept across loads.</summary>
    public static void AddCoreManagers(SceneObject managers, GameContent content)
    {
        // The initializer sets _IsPersistent before AddComponent receives the object, so the flag
        // already holds when the component joins.
        managers.AddComponent(new ActionEventDispatcher { _IsPersistent = true });
        managers.AddComponent(new MissionEventDispatcher { _IsPersistent = true });
        managers.AddComponent(new ApplicationLanguage { _IsPersistent = true });
        managers.AddComponent(new TimeManager { _IsPersistent = true });
        managers.AddComponent(new PoolManager { _IsPersistent = true });
        managers.AddComponent(new SoundManager { _IsPersistent = true });
        // Sets no persistence flag of its own here; it shares the object with managers that do.
        managers.AddComponent(SoundRegister.FromGameSounds(content.Sounds));
        managers.AddComponent(new ApplicationManager(content.Tables, RewardIcon.FromArt(content.Art), new RetentionNotifications()) { _IsPersistent = true });
        // The message view is built on this same object first, as an argument, so the manager
        // starts out with a finished view.
        managers.AddComponent(new MessageManager(UIMessageManager.Build(managers, content.Art)) { _IsPersistent = true });
        managers.AddComponent(new UnsavedProgressWarning());
        managers.AddComponent(new GameData(content.Tables, content.Art) { _IsPersistent = true });
        managers.AddComponent(new CzelvoTrace(AccountValues.Shipped));
        managers.AddComponent(new AnalyticsManager(AccountValues.Shipped) { _IsPersistent = true });
        managers.AddComponent(new AdsManager(AccountValues.Shipped) { _IsPersistent = true });
        managers.AddComponent(new RemoteServicesManager { _IsPersistent = true });
    }

    /// <summary>The loading screen: backdrop, logo, welcome line, progress dots and the message line.</summary>
    public static LoadingManager BuildLoadingScreen(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(L.LoadingObject);
        // Joins the object before its references exist: _FadeGroup and UILoadingInformation are
        // assigned further down, so nothing that runs during this call can count on them.
        var manager = root.AddComponent(new LoadingManager { _IsPersistent = true });
        root.AddComponent(new CanvasRoot { SortingLayer = L.ScreenLayer, SortOrder = L.ScreenSortOrder });
        manager._FadeGroup = root.AddComponent(new AlphaGroup { Alpha = L.StartAlpha });

        var backdrop = UiKit.Fill(root, "Backdrop");
        // The backdrop fills the root, so its blocking spans the whole screen and not just the
        // spots with a logo or text.
        backdrop.GetRectTransform().BlocksBelow = true;
        backdrop.AddComponent(new UiImage { Sprite = content.Art.Loading });

        var logo = UiKit.Place(root, "Logo", L.LogoBox);
        UiKit.FillLabel(logo, "Text", L.LogoInset, L.LogoStyle, L.LogoText);

        var welcome = UiKit.Label(root, "Welcome", L.WelcomeBox, L.WelcomeStyle);
        welcome.SceneObject.AddComponent(new LoadingWelcomeView { _Label = welcome });

        var dots = UiKit.Place(root, "Dots", L.DotsBox);
        UiKit.Pill(UiKit.Place(dots, "Pill", L.DotsPill), L.DotsPill.Height, L.DotsPillColor, L.DotsPillOutlineColor, L.DotsPillOutline);
        var dotImages = new List<UiImage>(L.DotCount);
        // Names count from 1 while positions count from 0: i = 0 makes "Dot1" at L.Dot(0). The
        // list keeps that order for the view.
        for (int i = 0; i < L.DotCount; i++)
            dotImages.Add(UiKit.Pill(UiKit.Place(dots, $"Dot{i + 1}", L.Dot(i), KitLayout.Centre), L.DotSize, L.DotDimColor, L.DotOutlineColor, L.DotOutline));
        // Gets the finished list and the same dim colour the dots were built with, so an unlit dot
        // matches its starting look.
        dots.AddComponent(new LoadingDotsView
        {
            _Dots = dotImages,
            _CycleSeconds = L.DotCycleSeconds,
            _SmallScale = L.DotSmallScale,
            _DimColor = L.DotDimColor,
            _LitColor = L.DotLitColor,
        });

        manager.UILoadingInformation = UiKit.Label(root, "Message", L.MessageBox, L.MessageStyle);
        return manager;
    }
}
