using System.Text.Json.Nodes;

namespace Hueknot.Services.Sdk;

public enum LoginPlatformType { Facebook = 1, Google, Apple, Unknown = -1 }

public enum LogoutPlatformType { Firebase, Facebook, Google, Apple }

public enum LoginPlatformResult { Success, Failed, Cancel }

public enum AccountResultType { Success, Failed, Cancel, Unknown }

/// <summary>How a login ended, or who is logged in.</summary>
public sealed record LoginPlatformResultInfo(
    LoginPlatformResult result,
    LoginPlatformType platformType = LoginPlatformType.Unknown,
    string? userID = null,
    string? userName = null,
    string? userPortraitUrl = null,
    string? failedMsg = null);

/// <summary>The answer to reading a cloud document.</summary>
public sealed record GetAccountResultInfo(AccountResultType Result, JsonNode? Data = null);

/// <summary>The answer to writing cloud documents.</summary>
public sealed record UpdateAccountResultInfo(AccountResultType Result)
{
    internal static UpdateAccountResultInfo Of(bool written) =>
        new(written ? AccountResultType.Success : AccountResultType.Failed);
}

/// <summary>The new value of a changed document.</summary>
public sealed record AccountDocPushInfo(JsonNode? Data);

/// <summary>The new value of a changed key.</summary>
public sealed record AccountTargetKeyPushInfo(JsonNode Data);

public sealed record AccountLogoutResultInfo(AccountResultType Result);
