/*
 * Defines the build command, whose action passes the content folder and the output folder to
 * BundleBuild.Run and prints how many bundles it reports.
 */
using System.CommandLine;

namespace Vellmark.Content;

sealed class BuildCommand : IContentCommand
{
    public Command Create()
    {
        var output = new Argument<string>("output") { Description = "The streaming-assets folder to bring up to date." };
        var command = new Command("build", "Makes the bundles and their catalogue.") { output };
        // Returns no exit code, so a failure in the build shows only as an exception.
        command.SetAction(result =>
        {
            var written = BundleBuild.Run(new ContentFolder(result.GetRequiredValue(ToolOptions.Content)), result.GetRequiredValue(output));
            Console.WriteLine($"Bundles written: {written.Count}");
        });
        return command;
    }
}
