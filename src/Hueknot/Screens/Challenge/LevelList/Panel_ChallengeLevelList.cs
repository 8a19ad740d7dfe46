using Hueknot.Data.Tables;
using Hueknot.Engine.Input;
using Hueknot.Framework.Events;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Popups.Messages;
using static Hueknot.Services.Analytics.StatisticsHelper;
using ViewType = Hueknot.Framework.Events.ChallengeListViewExitArgs.ViewType;

namespace Hueknot.Screens.Challenge.LevelList;

/// <summary>The challenge levels, two to a row, climbing from the first at the bottom.</summary>
[UIResPath("UI/Prefabs/ChallengeLevelList/Panel_ChallengeLevelList")]
public sealed partial class Panel_ChallengeLevelList : BaseWindow, IWindowAnimation
{
    /// <summary>The words for a list without challenges, because their table did not read.</summary>
    public const string ChallengesNotLoaded = "The challenges could not be loaded";

    private const int kLevelsPerRow = 2;

    private static readonly Challenge_ListItemType[] s_ItemTypes = Enum.GetValues<Challenge_ListItemType>();

    private ViewType fromViewType;
    private bool isWin;

    /// <param name="viewType">Where the player comes from.</param>
    /// <param name="isWin">A challenge has just been won, which may be followed by an advert.</param>
    public static void ShowView(ViewType viewType, bool isWin) => UIManager.Instance.ShowWindow<Panel_ChallengeLevelList>(
        new UIWindowContextData { ["isWin"] = isWin, ["fromViewType"] = viewType });

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.ScreenLeftToCenter(contentPanel, onComplete);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        UITweenHelper.ScreenCenterToLeft(contentPanel, onComplete);

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        backBtn.Clicked += OnBackClick;
        mScrollView.Init();
        mScrollView.Scrolled += _ => OnScollrRect();
        challengeListBgComp.Init();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        fromViewType = showData?["fromViewType"] as ViewType? ?? ViewType.mainLevle;
        isWin = showData?["isWin"] is true;
        RefreshDataAndUI();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        int normalLevel = DataHelper.GetPlayerCurrentLevelID();
        if (isWin)
            NormalGameUICtr.CheckShowInterstitialAd(RopeLevelType.Challenge, normalLevel, Scenes_ShowAd.finish_level);
    }

    protected override void OnAndroidBackDown() => OnBackClick();

    private static ScrollViewItemData Item(string template, object data, Vector2 size) => new(template, data, size.X, size.Y);

    private static void SetItemNewTag(List<Challenge_ScrollViewCustomItemData> rows) =>
        rows.Select(row => row.GetNewChallengeLevelData()).FirstOrDefault(level => level is not null)?.IsShowNew = true;

    private void RefreshDataAndUI()
    {
        // A table that is still loading is waited for; one that is done and left no challenges never will have any.
        var config = DataHelper.GetAllLevelChallengeConfigs() ?? [];
        bool isLoading = DataHelper.ChallengeTable == TableState.Loading;
        loadingPanel.SetActive(config.Count == 0 && isLoading);
        notLoadedPanel.SetActive(config.Count == 0 && !isLoading);
        challengeListBgComp.SetHasRows(config.Count > 0);
        if (config.Count == 0)
        {
            ShowEmpty();
            return;
        }

        bool wasEmpty = mScrollView.DataCount == 0;
        var rows = GetListData(config);
        SetItemNewTag(rows);
        FillList(rows);

        int targetRow = rows.FindIndex(row => row.HasNewTage());
        if (targetRow >= 0 || wasEmpty)
        {
            mScrollView.CalculateItemPos();
            mScrollView.MoveToItem(rows.Count - Math.Max(targetRow, 0));
        }
        mScrollView.Refresh();
        OnScollrRect();
    }

    /// <summary>The board and its floor as they stand under a list of no rows, which fills the screen.</summary>
    private void ShowEmpty()
    {
        mScrollView.Clear();
        OnScollrRect();
    }

    private List<Challenge_ScrollViewCustomItemData> GetListData(List<LevelChallengeConfig> config)
    {
        var rows = new List<Challenge_ScrollViewCustomItemData>();
        foreach (var levels in config.Chunk(kLevelsPerRow))
        {
            var row = new Challenge_ScrollViewCustomItemData(s_ItemTypes[rows.Count % s_ItemTypes.Length]);
            Array.ForEach(levels, level => row.AddChallengeData(level, OnClickItem));
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>The list view runs from the top down, so it starts with the closing item and ends with the first row.</summary>
    private void FillList(List<Challenge_ScrollViewCustomItemData> rows)
    {
        mScrollView.Clear();
        mScrollView.AddData(Item(ChallengeListEndItem.kTemplateName, new Challenge_ScrollViewEndItemData(rows[^1].itemType),
            ScrollViewItemSizeUtil.GetRealChallengeEndItemSize()));
        foreach (var row in Enumerable.Reverse(rows))
        {
            mScrollView.AddData(Item(ChallengeListItem.TemplateName(row.itemType), row,
                ScrollViewItemSizeUtil.GetRealChallengeDataItemSize(row.itemType)));
        }
    }

    private void OnScollrRect()
    {
        var content = mScrollView.Content;
        challengeListBgComp.OnScrollIng(content.AnchoredPosition, content.Size);
        topMovePanel.AnchoredPosition = new Vector2(0, MathF.Max(0, content.AnchoredPosition.Y));
    }

    private void OnClickItem(int levelId)
    {
        if (m_IsLock || Pointer.TouchCount > 1 || !RopeUITool.CheckAndSetClickGolalCD(0.5f))
            return;
        if (DataHelper.GetLevelChallengeConfig(levelId) is not { } config)
            return;

        var request = new ChallengeItemClickArgs { levelId = levelId, viewType = ChallengeItemClickArgs.ViewType.ChallengeList };
        if (ChallengeListDataModel.IsChallengeLevelUnlock(config))
            UIBridge.onChallengeItemClick?.Invoke(request);
        else
            ExplainLock(config);
    }

    private void ExplainLock(LevelChallengeConfig config)
    {
        string text = DataHelper.GetLocalizationText("This Challenge Level will be unlocked in level {0}");
        Panel_CommonPopUpView.ShowView(new CommonPopUpViewContextData(CommonPopUpViewContextData.ViewType.challenge,
            string.Format(text, config.unlockLevelID), okBtnOnly: true, OnBackClick, null) { okBtnStr = "GO" });
    }

    private void OnBackClick() => UnlessLocked(() =>
    {
        Hide();
        UIBridge.onChallengeListViewExit?.Invoke(new() { viewType = fromViewType });
    });
}
