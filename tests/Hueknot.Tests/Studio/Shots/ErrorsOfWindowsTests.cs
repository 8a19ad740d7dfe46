/*
 * Passes window output to one ErrorsOfWindows three times, twice whole and once in part, and
 * compares all the text written.
 */
using Hueknot.Studio.Shots;

namespace Hueknot.Tests.Studio.Shots;

public sealed class ErrorsOfWindowsTests
{
    [Fact]
    public void A_line_that_each_window_says_is_said_once_and_a_trace_each_time_whole()
    {
        string[] window =
        [
            "[Error] The built-in file \"Data/Language.json\" is missing: the game's install is damaged.",
            "[Error] InvalidOperationException: The pour has no bucket.",
            "   at Hueknot.Screens.Pour.Start()",
            "[Warning] A shot could not be written.",
        ];
        var said = new StringWriter();
        var errors = new ErrorsOfWindows(said);

        errors.Pass(window);
        errors.Pass(window);
        errors.Pass([window[1], window[2]]);

        // The second pass drops only window[0], the plain error. The last piece of the split is
        // the empty text after the final line end.
        Assert.Equal([.. window, .. window[1..], window[1], window[2]], said.ToString().Split(Environment.NewLine)[..^1]);
    }
}
