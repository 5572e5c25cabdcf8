using System.Numerics;
using System.Text;
using Trelva.Engine;
using Trelva.Game.Content;
using Trelva.Game.Economy;

namespace Trelva.Game.Shell;

/// <summary>Services the other components ask of the main controller.</summary>
public partial class ControlMain
{
    /// <summary>Whether <paramref name="s"/> is a bonus word of the current level: a dictionary word that is not one of the level's words.</summary>
    public bool CompareListBonusWord(string s)
    {
        if (s is null || s.Length < 3)
        {
            return false;
        }

        if (level >= 0 && level < listStrings.Count)
        {
            foreach (Board.Word w in listStrings[level])
            {
                if (string.Equals(w.word, s, StringComparison.Ordinal))
                {
                    return false;
                }
            }
        }

        string lower = WordCase.ToLower(s, ControlLoading.getSystemLanguageCode());
        return bonusDictionary.ContainsKey(lower);
    }

    /// <summary>Builds the bonus dictionary from UTF-8 text, one word per line.</summary>
    public void LoadBonusAsync(byte[] bytes)
    {
        var dictionary = new Dictionary<string, bool>();
        foreach (string line in Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            dictionary[line] = true;
        }

        bonusDictionary = dictionary;
    }

    public void PlaySoundClick() => controlSound.PlayClick();

    public void PlayParticle() => controlParticle.Play();

    public void StopParticle() => controlParticle.Stop();

    /// <summary>A flying coin from <paramref name="position"/> (world) to the shop button, carrying <paramref name="gold"/>.</summary>
    public void InstantiateGold(Vector2 position, int gold, float scale, float invokeTime)
    {
        if (preGold is null || canvasAnimation1 is null)
        {
            // No coin layer in this scene: the gold still arrives.
            Bonus(gold);
            return;
        }

        Node coin = preGold.Instantiate(canvasAnimation1);
        coin.WorldPosition = position;
        ImageGold? flight = coin.GetComponent<ImageGold>();
        if (flight is null)
        {
            coin.Destroy();
            Bonus(gold);
            return;
        }

        flight.SetTargetPosition(imageShop?.WorldPosition ?? Vector2.Zero);
        flight.SetGold(gold);
        flight.Move(scale, invokeTime);
    }

    /// <summary>Starts the current level again (resuming its save), not as the tutorial.</summary>
    public void RestartGame()
    {
        if (listStrings.Count == 0)
        {
            return;
        }

        ClampLevel();
        if (controlGame.GameStart(listStrings[level], false) == false)
        {
            PassUnplayableLevel();
        }
    }

    public void ChangeBackground(LoadingBackground? background) => canvasBackground.SetBackground(background);

    public void RefrenshBackground(bool[] flags) => canvasMain.SetTheme(false);

    public void ClearNewTheme(int i)
    {
        if (i >= 0 && i < newTheme.Length)
        {
            newTheme[i] = false;
        }
    }

    // Operations of screens this game does not open; their callers expect them to exist.
    public void ChangeLanguage(int index)
    {
    }

    public void ShowCanvasAskMean(string word)
    {
    }

    public void ShowCanvasLanguage()
    {
    }

    public void ShowCanvasTheme()
    {
    }

    public void DisableCanvasTheme()
    {
    }

    public void ShowCanvasBuyTheme(Node image, int index)
    {
    }

    public void HideCanvasBuyTheme()
    {
    }

    public void DisableCanvasBuyTheme()
    {
    }

    public void SaveLanguage()
    {
    }

    public void BuyBackground(int index)
    {
    }

    public void SaveBackgroundUnlockAll(int index)
    {
    }

    public void SaveLanguageBackground(int language, int index)
    {
    }

    public void AutoUnlockBackground()
    {
    }

    public void SetIsAllComplete(bool flag)
    {
    }

    public void SetIsAllCompleteCollect(bool flag)
    {
    }

    public bool UnlockBackground(int index) => false;

    public bool GetIsAllCompleteCollect() => false;
}
