namespace Hueknot.Screens.Popups.Props;

/// <summary>The counters of the prop overlay.</summary>
public enum PropAniViewType { Bucket, Coin }

/// <summary>One change of one prop's count.</summary>
public sealed class PropChangeAniData()
{
    public PropAniViewType type;
    public int count_old;
    public int count_new;

    /// <summary>Where the flying icons start; null for the middle of the screen.</summary>
    public NodeRect? externalIcon;

    public Action? onBefroeIconMove;
    public Action? onFinishIconMove;
    public MaskType openMask;

    public PropChangeAniData(PropAniViewType type, int count_old, int count_new) : this() =>
        (this.type, this.count_old, this.count_new) = (type, count_old, count_new);

    /// <summary>What covers the screen meanwhile. An <see cref="empty"/> mask is clear, but swallows touches.</summary>
    public enum MaskType { none, empty, black }
}

/// <summary>Changes of several props at once.</summary>
public sealed class MultPropChangeAniData
{
    public PropChangeAniData.MaskType openMask;
    public float delayTiem;

    /// <summary>The seconds between the starts of two flights.</summary>
    public float spaceTime;

    /// <summary>The counters to show, in the order of their flights.</summary>
    public List<PropAniViewType>? showProps;

    public List<PropChangeAniData>? aniProps;
}
