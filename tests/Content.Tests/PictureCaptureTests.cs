/*
 * Captures one stage twice under differently seeded random sources and compares the results as
 * text. PlacementCamera stands in for the real camera: where a picture would be taken, it writes
 * the name and position of the active objects instead, so a hop that landed elsewhere changes the
 * string. GimmickRandom.Source is static and shared, so Capture swaps it and puts the earlier one
 * back.
 */
using System.Globalization;
using System.Text;
using Engine;
using Velmorada.Content.Pictures;
using Velmorada.Gimmicks;

namespace Content.Tests;

/// <summary>Capturing the pictures twice gives the same pictures, whatever random state the process started with.</summary>
public sealed class PictureCaptureTests
{
    [Fact]
    public void A_stage_with_random_hops_and_sparkles_is_captured_the_same_every_time()
    {
        // Kept to prove at the end that the very same instance is back, not merely an equal one.
        var before = GimmickRandom.Source;
        string first = Capture(stage: 6, processSeed: 1);
        string second = Capture(stage: 6, processSeed: 2);

        Assert.Equal(first, second);
        Assert.Same(before, GimmickRandom.Source); // the capture hands the game's own random source back
    }

    private static string Capture(int stage, int processSeed)
    {
        var previous = GimmickRandom.Source;
        // Seeds 1 and 2 give different sequences, so equal captures mean that this source had no
        // influence on the placements.
        GimmickRandom.Source = new Random(processSeed);
        try
        {
            var camera = new PlacementCamera();
            // The stage is passed as both ends of the range, so a single stage is captured.
            int code = PictureCapture.Run(GameSceneFactory.Create, stage, stage, camera, _ => { }, TextWriter.Null);
            Assert.Equal(0, code);
            return camera.Pictures.ToString();
        }
        finally
        {
            GimmickRandom.Source = previous;
        }
    }

    /// <summary>"Shoots" a picture as the placement of every active object in the scene.</summary>
    private sealed class PlacementCamera : IPictureCamera
    {
        private string _held = "";

        public StringBuilder Pictures { get; } = new();

        public void Shoot(string stem, PictureFrame frame) => Pictures.Append(stem).Append(": ").AppendLine(Placements());

        /// <summary>
        /// The placements are turned into text at this moment, so WriteHeld later records the scene
        /// as it was when held, even if it has moved on since.
        /// </summary>
        public void Hold(PictureFrame frame) => _held = Placements();

        public bool WriteHeld(string stem)
        {
            Pictures.Append(stem).Append(": ").AppendLine(_held);
            return true;
        }

        private static string Placements()
        {
            var text = new StringBuilder();
            foreach (var root in Scene.Active!.Roots) Append(root.Transform, text);
            return text.ToString();
        }

        private static void Append(Transform t, StringBuilder text)
        {
            // An inactive object ends the walk here, which leaves out its whole subtree as well.
            if (!t.GameObject.ActiveInHierarchy) return;
            var p = t.Position;
            // Three decimals in the invariant culture keep the text independent of the machine's
            // settings; a shift from 1.0001 to 1.0002 reads as 1 both times and does not count as
            // a difference.
            text.Append(t.GameObject.Name).Append(string.Create(CultureInfo.InvariantCulture, $"({p.X:0.###},{p.Y:0.###}) "));
            for (int i = 0; i < t.ChildCount; i++) Append(t.GetChild(i), text);
        }
    }
}
