using Trelva.Game.Content;

namespace Trelva.Game.Shell;

/// <summary>The content language: its descriptor and its UI texts.</summary>
public partial class ControlMain
{
    private void LanguageDatasInit() => langugeData = ControlLoading.CreateLanguageData();

    // The win word is set once the texts are in, so the row of tiles is ready before the first win.
    private void LocalizationInit()
    {
        TranslationLoader.LoadTranslation(Host.Resources);
        canvasGameText.winWord?.SetWord(LocalizationManager.Instance.GetText(GameTextKeys.JumpText));
    }
}
