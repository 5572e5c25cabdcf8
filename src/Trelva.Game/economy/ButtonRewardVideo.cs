using System.Globalization;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Online;
using Trelva.Game.Shell.Sound;
using Trelva.Game.UI;

namespace Trelva.Game.Economy;

/// <summary>
/// The game screen's video button with "+" and the reward. The ad orchestration shows and hides it and reports a
/// paid video through <see cref="Display"/>, <see cref="Disappear"/> and <see cref="Play"/>, possibly from outside
/// the frame loop: they only set flags, and the next frame does the work.
/// </summary>
public partial class ButtonRewardVideo : Behaviour, Ads.IRewardVideoButton
{
    public ControlSound? controlSound;
    public Template? preGold;
    public Node? canvasAnimation1;
    public Node? imageShop;
    public IEconomyHost? controlMain;
    public Node? imagePress;
    public volatile bool action;
    public volatile bool flag;
    public volatile bool isPlay;
    public UIAlpha? uia;
    public Node? buttonbg;
    public Text? videoText;

    protected override void Awake()
    {
        uia = GetComponent<UIAlpha>() ?? Node.AddComponent<UIAlpha>();
        uia.Disappear();
        if (videoText is not null)
        {
            videoText.Value = "+" + GameConfig.video_reward_coins.ToString(CultureInfo.InvariantCulture);
        }

        buttonbg?.SetActive(false);
        videoText?.Node.SetActive(false);
        imagePress?.SetActive(false);
    }

    public void Display()
    {
        flag = true;
        action = true;
    }

    public void Disappear()
    {
        flag = false;
        action = true;
    }

    public void Play()
    {
        isPlay = true;
        action = true;
    }

    protected override void Update()
    {
        if (!action)
        {
            return;
        }

        if (isPlay)
        {
            PlayAnimationBonusWords();
            isPlay = false;
        }

        bool show = flag;
        if (show)
        {
            uia?.Display();
        }
        else
        {
            uia?.Disappear();
        }

        buttonbg?.SetActive(show);
        videoText?.Node.SetActive(show);
        imagePress?.SetActive(show);
        action = false;
    }

    public void PlayAnimationBonusWords() => Invoke(InstantiateGold, 0f);

    public void InstantiateGold()
    {
        controlSound?.PlayCollectCoin();
        CoinFlight.Launch(controlMain, preGold, canvasAnimation1, Node.WorldPosition, imageShop, GameConfig.video_reward_coins);
    }
}
