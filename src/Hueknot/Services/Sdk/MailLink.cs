namespace Hueknot.Services.Sdk;

/// <summary>Builds "mailto:" links.</summary>
public static class MailLink
{
    /// <summary>Subject and body are percent-encoded, so no "&amp;", "#" or line end in them can cut the link short.</summary>
    public static string Compose(string? target, string? subject, string? body) =>
        $"mailto:{target}?subject={Uri.EscapeDataString(subject ?? "")}&body={Uri.EscapeDataString(body ?? "")}";
}
