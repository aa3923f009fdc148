/*
 * Checks how a skeleton's animations are posed, timed and validated. The constructor gives the
 * JSON in Arm to a graphic and keeps its animation state. Tests start animations on that state,
 * advance the game, and compare either the hand's pose, read through Hand, or the frames at which
 * Complete was raised.
 */
using System.Numerics;
using Engine.Animation;

namespace Tests;

public sealed class SkeletonTests : IDisposable
{
    private const string Arm = """
        {
          "bones": [
            { "name": "arm", "position": [10, 0] },
            { "name": "hand", "parent": "arm", "position": [100, 0] }
          ],
          "slots": [{ "name": "hand", "bone": "hand", "attachments": [{ "name": "open" }, { "name": "fist" }] }],
          "animations": [
            { "name": "rest", "duration": 0.5 },
            {
              "name": "raise", "duration": 1,
              "bones": { "arm": { "rotation": [[0, 0], [1, 90]], "scaleX": [[0.5, 1], [1, 2]] } },
              "slots": { "hand": { "attachment": [{ "time": 0.75, "name": "fist" }], "alpha": [[0, 1], [1, 0.5]] } }
            }
          ]
        }
        """;

    private readonly TestGame _game = new();
    private readonly SkeletonState _state;

    public SkeletonTests()
    {
        var graphic = SceneObject.CreateUI("Arm").AddComponent<SkeletalGraphic>();
        graphic.SkeletonData = _game.Read<SkeletonData>(Arm);
        _state = graphic.AnimationState;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Children_follow_their_bones_keys_hold_the_last_pose_and_blend_back_to_rest()
    {
        _state.SetAnimation("raise", loop: false);
        _game.Advance(0.5);
        // Halfway, the rotation is 45 degrees and scaleX is still 1, so the hand is at 10 + 70.7
        // and 70.7, rounded to (81, 71). The fist is not due until 0.75.
        Assert.Equal((new Vector2(81, 71), "open", 0.75), Hand());

        _game.Advance(2);
        Assert.Equal((new Vector2(10, 200), "fist", 0.5), Hand());

        _state.SetAnimation("rest", loop: true);
        // No time has passed since the switch, so place and alpha still show the held pose, while
        // the attachment has changed at once.
        Assert.Equal((new Vector2(10, 200), "open", 0.5), Hand());
        _game.Advance(0.2);
        Assert.Equal((new Vector2(110, 0), "open", 1), Hand());
    }

    [Fact]
    public void An_animation_completes_once_a_loop_every_round_and_a_replaced_one_never()
    {
        List<string> ends = [];
        _state.SetAnimation("rest", loop: false).Complete += _ => ends.Add("replaced");
        _state.SetAnimation("raise", loop: false).Complete += Note;
        _game.Advance(3);
        _state.SetAnimation("rest", loop: true).Complete += Note;
        _game.Advance(1.2);

        // At 60 frames a second raise ends at frame 60 and stays silent up to 180. The half-second
        // loop then ends at 210 and 240; its next end, 270, lies beyond the last frame run, 252.
        Assert.Equal(["raise 60", "rest 210", "rest 240"], ends);
        Assert.Throws<ArgumentException>(() => _state.SetAnimation("wave", loop: true));

        void Note(TrackEntry entry) => ends.Add($"{entry.Animation.Name} {GameTime.Frame}");
    }

    /// <summary>
    /// Each row spoils one spot of Arm by text replacement. The 0.75 in the third pattern keeps the
    /// slot's own attachment list untouched.
    /// </summary>
    [Theory]
    [InlineData("\"parent\": \"arm\"", "\"parent\": \"hand\"", "no earlier bone \"hand\"")]
    [InlineData("{ \"arm\":", "{ \"leg\":", "no bone \"leg\"")]
    [InlineData("0.75, \"name\": \"fist\"", "0.75, \"name\": \"claw\"", "no attachment \"claw\"")]
    [InlineData("[1, 90]", "[0, 90]", "animations[1].bones.arm: each key must be later")]
    [InlineData("\"duration\": 0.5", "\"duration\": 0", "animations[0]: an animation needs a duration")]
    public void A_bad_skeleton_is_refused(string good, string bad, string problem) => Assert.Contains(
        problem, Assert.Throws<AssetFormatException>(() => _game.Read<SkeletonData>(Arm.Replace(good, bad))).Message);

    private (Vector2 Place, string Shown, double Alpha) Hand()
    {
        var pose = _state.Evaluate();
        var (shown, alpha) = pose.Slots[0];
        return (Vector2.Round(pose.PlaceBones()[1].Translation), shown!.Name, Math.Round(alpha, 3));
    }
}
