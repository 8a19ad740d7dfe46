/*
 * Checks what FileBrowser returns when no dialogs are installed and how it turns the dialogs'
 * answers into paths.
 */
using Hueknot.Tools.Recorder;

namespace Hueknot.Tests.Tools.Recorder;

public sealed class FileBrowserTests : HostedTest
{
    [IsolatedFact]
    public void Without_dialogs_it_says_so_once_and_nothing_is_chosen()
    {
        Assert.Null(FileBrowser.OpenFilePanel("Open", allowMultiSelect: true));
        Assert.Empty(FileBrowser.OpenFolderPanel("Folder"));
        Assert.Empty(FileBrowser.SaveFilePanel("Save", "a", "steps"));
        AssertError("No file dialog can be shown");
    }

    [IsolatedFact]
    public void Answers_become_plain_paths()
    {
        var dialogs = ScriptedDialogs.Install();
        // Only the file URL is percent-decoded; the plain path keeps its %20, which may be part of
        // a real name. Backslashes become slashes.
        dialogs.Answer = ["file:///Users/a%20b/%E5%85%B3.steps", @"C:\dir\x.steps", "/50%20.steps"];
        Assert.Equal(["/Users/a b/关.steps", "C:/dir/x.steps", "/50%20.steps"], FileBrowser.OpenFilePanel("Open", true)!);
        Assert.Equal("/Users/a b/关.steps", FileBrowser.OpenFolderPanel("Folder"));

        // An empty path counts as no choice.
        dialogs.Answer = [""];
        Assert.Null(FileBrowser.OpenFilePanel("Open", false));
    }
}
