using System.Globalization;
using Hueknot.Engine.Platform;

namespace Hueknot.Services.Analytics;

/// <summary>The first occurrence of a stack in a batch, and how often it occurred there.</summary>
public sealed record ExceptionSendInfo(ExceptionInfo exceptionInfo, int exceptionCount);

/// <summary>Facts about the app and the device. Only the platform and the app's version go with a report.</summary>
public sealed record BaseInfo(
    string appVersionStr, int appVersion, string osVersion, string vantorVersion, string platform, string device);

/// <summary>Builds the parameters of error reports.</summary>
public sealed class ExceptionAgent
{
    private readonly BaseInfo m_BaseInfo = new(
        SystemFacts.AppVersion, TransVersionToInt(SystemFacts.AppVersion), SystemFacts.OSDescription, SystemFacts.EngineVersion,
        SystemFacts.IsAndroid ? "Android" : "Ios", SystemFacts.DeviceName);

    /// <summary>The first three parts run together, so "2.10.0" gives 2100; -1 when that is not a number.</summary>
    public static int TransVersionToInt(string? version)
    {
        if (version?.Split('.') is not [var major, var minor, var patch, ..])
            return -1;
        string digits = major + minor.PadLeft(1, '0') + patch.PadLeft(1, '0');
        return int.TryParse(digits, CultureInfo.InvariantCulture, out int number) ? number : -1;
    }

    public Dictionary<string, object> GetSendDict(string md5, ExceptionSendInfo info) => new()
    {
        ["e_object"] = md5,
        ["e_action"] = info.exceptionInfo.name,
        ["e_source"] = info.exceptionInfo.reason,
        ["e_scenes"] = info.exceptionInfo.stack,
        ["e_type"] = m_BaseInfo.platform,
        ["e_status"] = m_BaseInfo.appVersionStr,
        ["e_number"] = m_BaseInfo.appVersion,
        ["e_count"] = info.exceptionCount,
    };
}
