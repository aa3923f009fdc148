using System.ComponentModel;
using System.Diagnostics;

namespace ContentBuilder;

/// <summary>
/// Builds the sample house ad's pictures and, where there is ffmpeg, a video of its image under confetti.
/// </summary>
internal static class SampleCreatives
{
    // The confetti tiles, and falls its own height in the clip's four seconds, so the loop has no seam.
    private const string Scene =
        "[1]split[upper][lower];[upper][lower]vstack[confetti];"
        + "[0]scale=1440:1920,zoompan=z='1.04-0.04*cos(2*PI*on/120)'"
        + ":x='(iw-iw/zoom)/2':y='(ih-ih/zoom)/2':d=120:s=720x960:fps=30[poster];"
        + "[poster][confetti]overlay=y='240*t-960',format=yuv420p";

    public static void Build(string sourceFolder, string outputFolder)
    {
        BuiltInAssets.Build(sourceFolder, outputFolder);
        string[] arguments =
        [
            "-nostdin", "-loglevel", "error", "-y", "-i", "image.png", "-i", "confetti.png", "-filter_complex", Scene,
            "-frames:v", "120", "-c:v", "mpeg4", "-q:v", "4", "-movflags", "+faststart", "video.mp4",
        ];
        try
        {
            var start = new ProcessStartInfo("ffmpeg", arguments) { WorkingDirectory = outputFolder };
            using var ffmpeg = Process.Start(start)!;
            ffmpeg.WaitForExit();
            if (ffmpeg.ExitCode != 0)
            {
                File.Delete(Path.Combine(outputFolder, "video.mp4"));
                Console.WriteLine("ffmpeg failed, so the sample house ad has no video.");
            }
        }
        catch (Win32Exception)
        {
            Console.WriteLine("There is no ffmpeg, so the sample house ad has no video.");
        }
    }
}
