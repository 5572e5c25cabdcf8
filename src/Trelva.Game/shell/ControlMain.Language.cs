using Trelva.Game.Content;

namespace Trelva.Game.Shell;

/// <summary>The content language: its descriptor and its UI texts.</summary>
public partial class ControlMain
{
    private void LanguageDatasInit() => langugeData = ControlLoading.CreateLanguageData();

    private void LocalizationInit() => TranslationLoader.LoadTranslation(Host.Resources);
}
