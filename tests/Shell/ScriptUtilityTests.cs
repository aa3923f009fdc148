/*
 * Pins down the edge cases of small helpers for queries, e-mail addresses, skeleton animations and
 * video files. The query and address tests are plain input and output, while the skeleton and
 * video tests need a TestGame for its clock and its data folder.
 */
using Engine.Animation;
using Kelmora;

namespace Tests;

public sealed class ScriptUtilityTests
{
    /// <summary>
    /// Repeated keys gather their values, and only the first "=" splits, so "p=x==" gives "x==".
    /// Splitting comes before decoding, or the "%26" would cut the value in two. A part without "="
    /// is dropped, an empty value is kept and a stray "%" stays as it is.
    /// </summary>
    [Theory]
    [InlineData("a=1&b=2&a=3", "[[a, 1,3],[b, 2]]")]
    [InlineData("?q=caf%C3%A9+au%26lait&p=x==", "[[q, café au&lait],[p, x==]]")]
    [InlineData("flag&&a=&b=100%", "[[a, ],[b, 100%]]")]
    [InlineData(null, "[]")]
    public void A_query_is_decoded_into_a_map(string? query, string expected) =>
        Assert.Equal(expected, UriUtils.FormatEnumerable(UriUtils.ParseQuery(query)));

    /// <summary>
    /// The third address has an ideographic full stop, which counts as a dot once the domain is in
    /// ASCII. The trailing line break matters because "$" in a .NET pattern also matches just
    /// before a final one.
    /// </summary>
    [Theory]
    [InlineData("cook@example.com", true)]
    [InlineData("cook@bücher.example", true)]
    [InlineData("cook@例え。テスト", true)]
    [InlineData("cook@example", false)]
    [InlineData("cook @ example.com", false)]
    [InlineData("cook@one@example.com", false)]
    [InlineData("cook@example..com", false)]
    [InlineData("cook@example.com\n", false)]
    [InlineData(" ", false)]
    [InlineData(null, false)]
    public void An_address_is_judged_with_its_domain_in_ASCII(string? email, bool expected) =>
        Assert.Equal(expected, EmailAddressUtils.IsValidEmail(email));

    [Fact]
    public void A_skeleton_is_driven_through_its_transform_and_a_missing_one_is_left_alone()
    {
        using var game = new TestGame();
        var graphic = SceneObject.CreateUI("Cat").AddComponent<SkeletalGraphic>();
        graphic.SkeletonData = game.Read<SkeletonData>("""{ "animations": [{ "name": "wave", "duration": 0.5 }] }""");
        var rounds = 0;

        SkeletonAnimUtils.SetAnimation(graphic.Transform, "wave", loop: true);
        graphic.AnimationState.Current!.Complete += _ => rounds++;
        // The skeleton has no "doze", so "wave" must play on. At 0.5 seconds a round, 1.2 seconds
        // complete it at 0.5 and 1.0, hence the 2 below.
        SkeletonAnimUtils.SetAnimation(graphic.Transform, "doze", loop: false);
        game.Advance(seconds: 1.2);

        Assert.Equal(2, rounds);
        Assert.Equal(0.5f, SkeletonAnimUtils.GetAnimationDuration(graphic.Transform, "wave"));
        Assert.Equal(0, SkeletonAnimUtils.GetAnimationDuration(graphic.Transform, "doze"));
        foreach (var bare in new[] { new SceneObject().Transform, null })
        {
            SkeletonAnimUtils.SetAnimation(bare, "wave", loop: false);
            Assert.Equal(0, SkeletonAnimUtils.GetAnimationDuration(bare, "wave"));
        }
    }

    [Fact]
    public void A_video_is_written_once()
    {
        using var game = new TestGame();

        var path = VideoUtils.Transform(new TextAsset([1, 2]), "intro");

        Assert.Equal(game.DataFile("intro.mp4"), path);
        // The second call brings other bytes but gets the existing file's path, and the content
        // stays [1, 2].
        Assert.Equal(path, VideoUtils.Transform(new TextAsset([3]), "intro"));
        Assert.Equal([1, 2], File.ReadAllBytes(path));
    }

    /// <summary>
    /// The third name enters a folder and then climbs out by two; the last is rooted, and
    /// Path.Combine would let it replace the data folder altogether.
    /// </summary>
    [Theory]
    [InlineData("../intro")]
    [InlineData("../data-2/intro")]
    [InlineData("clips/../../intro")]
    [InlineData("/intro")]
    public void A_video_name_may_not_leave_the_data_folder(string name)
    {
        using var game = new TestGame();
        Assert.Throws<ArgumentException>(() => VideoUtils.Transform(new TextAsset([1]), name));
    }
}
