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
using LapMerge.Game.UI.Loading;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.UI.Messages;
using L = LapMerge.Game.Scenes.LoadingSceneLayout;

namespace LapMerge.Game.Scenes;

/// <summary>
/// The first scene: one kept object with the core managers, the kept loading screen, and the entry
/// that loads the game scene behind that screen.
/// </summary>
public static class BootScene
{
    public static string Name => SceneKeys.GetSceneString(SceneId.SceneLoading);

    public static SceneDefinition Definition(GameContent content) => new(Name, scene => Build(scene, content));

    public static void Build(Scene scene, GameContent content)
    {
        var managers = scene.CreateObject(L.ManagersObject);
        AddCoreManagers(managers, content);
        BuildLoadingScreen(scene, content);
        var entry = scene.CreateObject(L.EntryObject);
        entry.AddComponent(new GameInstance { sceneID = L.NextScene });
    }

    /// <summary>The managers every scene relies on, one per line, in creation order; all kept across loads.</summary>
    public static void AddCoreManagers(SceneObject managers, GameContent content)
    {
        managers.AddComponent(new ActionEventDispatcher { _IsPersistent = true });
        managers.AddComponent(new MissionEventDispatcher { _IsPersistent = true });
        managers.AddComponent(new ApplicationLanguage { _IsPersistent = true });
        managers.AddComponent(new TimeManager { _IsPersistent = true });
        managers.AddComponent(new PoolManager { _IsPersistent = true });
        managers.AddComponent(new SoundManager { _IsPersistent = true });
        managers.AddComponent(SoundRegister.FromGameSounds(content.Sounds));
        managers.AddComponent(new ApplicationManager(content.Tables, RewardIcon.FromArt(content.Art)) { _IsPersistent = true });
        managers.AddComponent(new MessageManager(UIMessageManager.Build(managers, content.Art)) { _IsPersistent = true });
        managers.AddComponent(new GameData(content.Tables, content.Art) { _IsPersistent = true });
    }

    /// <summary>The loading screen: backdrop, logo, welcome line, progress dots and the message line.</summary>
    public static LoadingManager BuildLoadingScreen(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(L.LoadingObject);
        var manager = root.AddComponent(new LoadingManager { _IsPersistent = true });
        root.AddComponent(new CanvasRoot { SortingLayer = L.ScreenLayer, SortOrder = L.ScreenSortOrder });
        var fade = root.AddComponent(new AlphaGroup { Alpha = L.StartAlpha });
        manager._FadeGroup = fade;

        var backdrop = root.CreateChild("Backdrop");
        backdrop.GetRectTransform().Stretch();
        backdrop.GetRectTransform().BlocksBelow = true;
        backdrop.AddComponent(new UiImage { Sprite = content.Art.Loading });

        var logo = root.CreateUiChildFromTopLeft("Logo", L.LogoTopLeft, L.LogoSize);
        var logoText = logo.CreateChild("Text");
        logoText.GetRectTransform().Stretch(L.LogoInset);
        logoText.AddComponent(new UiLabel
        {
            Text = L.LogoText,
            FontSize = L.LogoFontSize,
            Color = L.LogoColor,
            OutlineWidth = L.LogoOutline,
            OutlineColor = L.LogoOutlineColor,
            ShadowOffset = L.LogoShadowOffset,
            ShadowColor = L.LogoShadowColor,
        });

        var welcome = root.CreateUiChildFromTopLeft("Welcome", L.WelcomeTopLeft, L.WelcomeSize);
        var welcomeLabel = welcome.AddComponent(new UiLabel
        {
            FontSize = L.WelcomeFontSize,
            Color = L.WelcomeColor,
            OutlineWidth = L.WelcomeOutline,
            OutlineColor = L.WelcomeOutlineColor,
            ShadowOffset = L.WelcomeShadowOffset,
            ShadowColor = L.WelcomeShadowColor,
        });
        welcome.AddComponent(new LoadingWelcomeView { _Label = welcomeLabel });

        var dots = root.CreateUiChildFromTopLeft("Dots", new Vector2(0f, L.DotsCentreFromTop - L.DotSize), new Vector2(Canvas.ReferenceWidth, L.DotSize * 2f));
        var pill = dots.CreateUiChild("Pill", new Vector2(0.5f, 0.5f), Vector2.Zero, L.DotsPillSize);
        pill.AddComponent(new UiImage
        {
            Color = L.DotsPillColor,
            CornerRadius = L.DotsPillSize.Y / 2f,
            OutlineWidth = L.DotsPillOutline,
            OutlineColor = L.DotsPillOutlineColor,
            RaycastTarget = false,
        });
        var dotImages = new List<UiImage>(L.DotCount);
        float firstX = -(L.DotCount - 1) * L.DotSpacing / 2f;
        for (int i = 0; i < L.DotCount; i++)
        {
            var dot = dots.CreateUiChild($"Dot{i + 1}", new Vector2(0.5f, 0.5f), new Vector2(firstX + i * L.DotSpacing, 0f), new Vector2(L.DotSize, L.DotSize));
            dotImages.Add(dot.AddComponent(new UiImage
            {
                Color = L.DotDimColor,
                CornerRadius = L.DotSize / 2f,
                OutlineWidth = L.DotOutline,
                OutlineColor = L.DotOutlineColor,
                RaycastTarget = false,
            }));
        }
        dots.AddComponent(new LoadingDotsView
        {
            _Dots = dotImages,
            _CycleSeconds = L.DotCycleSeconds,
            _SmallScale = L.DotSmallScale,
            _DimColor = L.DotDimColor,
            _LitColor = L.DotLitColor,
        });

        var message = root.CreateUiChildFromTopLeft("Message", L.MessageTopLeft, L.MessageSize);
        manager.UILoadingInformation = message.AddComponent(new UiLabel
        {
            FontSize = L.MessageFontSize,
            Color = L.MessageColor,
            OutlineWidth = L.MessageOutline,
            OutlineColor = L.MessageOutlineColor,
        });
        return manager;
    }
}
