using Hueknot.Framework.Core;

namespace Hueknot.Data.Updates;

/// <summary>Holds the check that tells the loaders whether downloaded content is out of date.</summary>
public class NetDataManager : VantorSingleton<NetDataManager>
{
    internal static MD5ConfigDataProxy UpdateCheck => Instance.mD5ConfigDataProxy;

    public MD5ConfigDataProxy mD5ConfigDataProxy { get; } = new();

    public bool isDone { get; private set; }

    public void LoadData(Action<float>? onProgress) => isDone = true;

    protected override void OnInit() { }
}
