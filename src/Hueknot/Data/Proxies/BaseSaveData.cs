using Hueknot.Framework.Core;

namespace Hueknot.Data.Proxies;

/// <summary>A saved record that carries the version of its layout.</summary>
public abstract class BaseSaveData
{
    public int version;

    protected BaseSaveData() => version = targetVersion;

    public virtual int targetVersion => 1;

    /// <summary>Upgrades an older record one version at a time, and stops at the first patch that fails.</summary>
    public void Check()
    {
        for (; version < targetVersion; version++)
        {
            string step = $"{GetType().Name} update from {version} to {version + 1}";
            if (!DoPatch(version, version + 1))
            {
                Debuger.LogError($"{step} failed");
                return;
            }
            Debuger.Log($"<color=#FFFF00>{step} success</color>");
        }
    }

    protected virtual bool DoPatch(int oldVersion, int newVersion) => true;
}
