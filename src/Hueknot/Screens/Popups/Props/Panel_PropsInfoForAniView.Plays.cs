using Hueknot.Framework.Core;

namespace Hueknot.Screens.Popups.Props;

// A play answers whether it started. One that is asked of a busy overlay, or has nothing to show, runs its onfinish at once.
public sealed partial class Panel_PropsInfoForAniView
{
    private const int kMostIcons = 5;
    private const float kListMoveTime = 0.8f;

    public bool PlayOnePropAddMoveAni(PropChangeAniData? args, float delayMove, float moveTime, Action? onfinish) =>
        PlayContentShowAndOnePropAddMoveAni(args, contentShowAni: false, delayMove, moveTime, onfinish);

    /// <param name="contentShowAni">The counters slide in from the top of the screen, and out again at the end.</param>
    public bool PlayContentShowAndOnePropAddMoveAni(
        PropChangeAniData? args, bool contentShowAni, float delayMove, float moveTime, Action? onfinish) =>
        Prepare(args) is { } counter
            ? Play(contentShowAni, done => _PlayOnePropIconAddMoveAni(counter, args!, delayMove, moveTime, done), onfinish)
            : GiveUp(onfinish);

    /// <param name="sankai">The icons scatter before they gather.</param>
    public bool PlayContentShowAndOnePropMultIconAddMoveAni(
        PropChangeAniData? args, bool contentShowAni, bool sankai, Action? onfinish) =>
        Prepare(args) is { } counter
            ? Play(contentShowAni, done => _PlayOnePropMultIconAddMoveAni(counter, args!, sankai, done), onfinish)
            : GiveUp(onfinish);

    /// <summary>The icons set out in the next frame.</summary>
    public bool PlayMultPropOneIconAddMoveAni(MultPropChangeAniData? args, Action? onfinish)
    {
        if (Prepare(args) is not { } changes)
            return GiveUp(onfinish);
        animationIng = true;
        CoroutineController.DelayDoActionNextFrame(() =>
        {
            animationIng = false;
            PlayList(changes, args!, contentShowAni: false, onfinish);
        });
        return true;
    }

    public bool PlayContentShowAndMultPropOneIconAddMoveAni(MultPropChangeAniData? args, bool contentShowAni, Action? onfinish) =>
        Prepare(args) is { } changes ? PlayList(changes, args!, contentShowAni, onfinish) : GiveUp(onfinish);

    private static bool GiveUp(Action? onfinish)
    {
        onfinish?.Invoke();
        return false;
    }

    private static void _PlayOnePropIconAddMoveAni(
        BasePropInfoComp counter, PropChangeAniData args, float delayMove, float moveTime, Action onfinish)
    {
        float scale = args.externalIcon?.Width / counter.icon.Width ?? 0.5f;
        counter.PlayIconMoveAni_Add(StartOf(args), scale, delayMove, moveTime, Arm(counter, args, onfinish));
    }

    private static void _PlayOnePropMultIconAddMoveAni(
        BasePropInfoComp counter, PropChangeAniData args, bool sankai, Action onfinish)
    {
        float scale = args.externalIcon?.Width / (counter.icon.Width * 0.7f) ?? 1;
        int count = Math.Min(kMostIcons, args.count_new - args.count_old);
        if (sankai)
            counter.PlayIconMoveAni_Add_Mult_Sankai(StartOf(args), scale, count, Arm(counter, args, onfinish));
        else
            counter.PlayIconMoveAni_Add_Mult(StartOf(args), scale, count, Arm(counter, args, onfinish));
    }

    private static Vector3 StartOf(PropChangeAniData args) => args.externalIcon?.Node.Position ?? BasePropInfoComp.ScreenCentre;

    /// <summary>Hands the change's callbacks to the counter, and answers the roll that follows the flight.</summary>
    private static Action Arm(BasePropInfoComp counter, PropChangeAniData args, Action onfinish)
    {
        counter.SetIconBeforeMoveHandle(args.onBefroeIconMove);
        counter.SetIconFinishMoveHandle(args.onFinishIconMove);
        return () => counter.PlayCountTextAni(args.count_old, args.count_new, onfinish);
    }

    private bool RefusesAsBusy()
    {
        if (AnimationgIng)
            Debuger.Log("正在动画中，不在执行动画");
        return AnimationgIng;
    }

    /// <summary>Shows the mask and the counter; null when the play must give up.</summary>
    private BasePropInfoComp? Prepare(PropChangeAniData? args)
    {
        if (RefusesAsBusy() || args == null || GetPropInfoComp(args.type) is not { } counter)
            return null;
        SetMaskUI(args.openMask);
        counter.Node.SetActive(true);
        counter.OnRefreshCount(args.count_old);
        return counter;
    }

    /// <summary>Shows the mask and the counters, and answers their changes in order; null when the play must give up.</summary>
    private List<PropChangeAniData>? Prepare(MultPropChangeAniData? args)
    {
        if (RefusesAsBusy() || args is not { showProps.Count: > 0, aniProps.Count: > 0 })
            return null;
        SetMaskUI(args.openMask);
        List<PropChangeAniData> changes = [];
        foreach (PropAniViewType type in args.showProps)
        {
            if (GetPropInfoComp(type) is not { } counter)
                continue;
            PropChangeAniData? change = args.aniProps.Find(each => each.type == type);
            counter.Node.SetActive(true);
            counter.OnRefreshCount(change?.count_old ?? GetPropCountWithPropAniViewType(type));
            if (change != null)
                changes.Add(change);
        }
        return changes;
    }

    /// <param name="fly">Starts the flights, and calls its argument when they and the rolls have ended.</param>
    private bool Play(bool contentShowAni, Action<Action> fly, Action? onfinish)
    {
        Action leave = HideView + onfinish;
        if (contentShowAni)
            PlayContentMoveDownAni(() => fly(() => PlayContentMoveUpAni(leave)));
        else
            fly(leave);
        return true;
    }

    private bool PlayList(List<PropChangeAniData> changes, MultPropChangeAniData args, bool contentShowAni, Action? onfinish) =>
        Play(contentShowAni, done => _PlayMultPropOneIconAddMoveAni(changes, args.delayTiem, args.spaceTime, done), onfinish);

    private void _PlayMultPropOneIconAddMoveAni(
        List<PropChangeAniData> changes, float delayTime, float spaceTime, Action onfinish)
    {
        for (int i = 0; i < changes.Count; i++)
        {
            float delay = Math.Min(0, delayTime) + i * spaceTime;
            _PlayOnePropIconAddMoveAni(GetPropInfoComp(changes[i].type)!, changes[i], delay, kListMoveTime, FinishIfLast);
        }
        FinishIfLast();

        void FinishIfLast()
        {
            if (!AnimationgIng)
                onfinish();
        }
    }
}
