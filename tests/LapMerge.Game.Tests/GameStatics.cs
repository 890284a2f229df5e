using System.Globalization;
using LapMerge.Engine.Audio;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Tests;

/// <summary>
/// The process-wide statics a test changes: the clock, the random source, the preference store,
/// the audio backend, the advert simulator, the language package and the thread's cultures. Made
/// at the start of a test, it keeps what was there, puts an empty in-memory store and a fresh
/// language package in place and sets whatever else it is given. Disposing leaves the game's own
/// statics (saved data, texts, settings) as an empty save has them and puts every kept one back.
/// </summary>
internal sealed class GameStatics : IDisposable
{
    private readonly IClock _clock = EngineServices.Clock;
    private readonly IRandom _random = EngineServices.Random;
    private readonly IPreferenceStore _store = Preferences.Store;
    private readonly IAudioBackend _audio = AudioOutput.Backend;
    private readonly AdSimulator _ads = AdSimulator.Current;
    private readonly LocalizationPackage _language = LocalizationPackage.Instance;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public GameStatics(IPreferenceStore? store = null, IClock? clock = null, IRandom? random = null,
        IAudioBackend? audio = null, AdSimulator? ads = null)
    {
        Preferences.Store = store ?? new InMemoryPreferenceStore();
        LocalizationPackage.Instance = ShippedLanguages();
        if (clock is not null)
            EngineServices.Clock = clock;
        if (random is not null)
            EngineServices.Random = random;
        if (audio is not null)
            AudioOutput.Backend = audio;
        if (ads is not null)
            AdSimulator.Current = ads;
    }

    public void Dispose()
    {
        ApplicationLanguage.ResetTexts();
        Preferences.Store = new InMemoryPreferenceStore();
        PlayerData.Load();
        ApplicationManager.IsGameReady = false;
        GameSettings.ResetStatics();

        Preferences.Store = _store;
        LocalizationPackage.Instance = _language;
        EngineServices.Clock = _clock;
        EngineServices.Random = _random;
        AudioOutput.Backend = _audio;
        AdSimulator.Current = _ads;
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }

    private static LocalizationPackage ShippedLanguages() => new(AssetFolder.PathOf("lang"));
}
