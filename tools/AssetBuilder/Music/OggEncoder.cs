/*
 * Encodes one sound by running the external oggenc program: the samples go into a WAV file in a
 * new temporary folder, the process writes an Ogg file beside it, and that file is read back into
 * memory. The finally block removes the folder on success and failure alike. A failed start, a
 * timeout, a non-zero exit code or a missing output file raises an exception.
 */
using System.Diagnostics;
using AssetBuilder.Audio;

namespace AssetBuilder.Music;

/// <summary>Encodes stereo sound to Ogg Vorbis with the system's oggenc (Debian package vorbis-tools).</summary>
internal static class OggEncoder
{
    public const string Quality = "4";
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Encodes the sound; the stream serial number is fixed by <paramref name="serial"/> so that the same
    /// input always gives the same file. Tags are added as Vorbis comments.
    /// </summary>
    public static byte[] Encode(string oggenc, StereoBuffer sound, int sampleRate, string title, IReadOnlyList<string> comments, int serial)
    {
        var folder = Directory.CreateTempSubdirectory("velmorada-assets-");
        try
        {
            var wav = Path.Combine(folder.FullName, "in.wav");
            var ogg = Path.Combine(folder.FullName, "out.ogg");
            // The 2 is the channel count and must match the left-right order that Interleaved
            // produces.
            File.WriteAllBytes(wav, WavWriter.Encode(sound.Interleaved(), 2, sampleRate));

            var start = new ProcessStartInfo(oggenc)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            // ArgumentList passes each entry as one argument, so a title with spaces or quotes
            // needs no escaping here.
            foreach (var arg in new[] { "-Q", "-q", Quality, "-s", serial.ToString(System.Globalization.CultureInfo.InvariantCulture), "-t", title })
            {
                start.ArgumentList.Add(arg);
            }

            foreach (var comment in comments)
            {
                start.ArgumentList.Add("-c");
                start.ArgumentList.Add(comment);
            }

            start.ArgumentList.Add("-o");
            start.ArgumentList.Add(ogg);
            start.ArgumentList.Add(wav);

            using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {oggenc}");
            // Standard error is read in the background while standard output is drained; a pipe
            // left unread could fill up and block the process.
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill();
                throw new TimeoutException($"oggenc did not finish within {Timeout.TotalSeconds} s");
            }

            if (process.ExitCode != 0 || !File.Exists(ogg))
            {
                throw new InvalidOperationException($"oggenc failed ({process.ExitCode}): {errors.Result.Trim()}");
            }

            // The bytes must be in memory before the finally block deletes the folder.
            return File.ReadAllBytes(ogg);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
