/*
 * Pins down the cipher that stored files depend on, the answers to input that can't be deciphered,
 * the switch that turns ciphering off, new keys and digests. The cipher tests need a TestGame,
 * since the key and the switch come from its settings. Key creation and digests work without one.
 */
using Qorm;
using Qorm.Setting;

namespace Tests;

public sealed class SecurityUtilsTests
{
    [Fact]
    public void The_cipher_text_is_what_stored_files_hold()
    {
        using var game = new TestGame("""{ "cipherKey": "0123456789abcdef" }""");

        // From: printf '…' | openssl enc -aes-128-ecb -K 30313233343536373839616263646566 -base64
        const string Plain = "coins=12 小厨";
        const string Ciphered = "ee+KgG77S3KAn3PM5G6O9g==";
        Assert.Equal(Ciphered, SecurityUtils.AesEncrypt(Plain));
        Assert.Equal(Plain, SecurityUtils.AesDecrypt(Ciphered));
        // Input that fills its block gets a whole block of padding, so 16 bytes become 32.
        Assert.Equal(32, SecurityUtils.ForceAesEncrypt(new byte[16]).Length);
        Assert.Equal("", SecurityUtils.AesEncrypt(null));
    }

    [Fact]
    public void What_cannot_be_deciphered_comes_back_after_one_error_line()
    {
        using var game = new TestGame();

        Assert.Equal("plain text!", SecurityUtils.AesDecrypt("plain text!"));
        Assert.Equal("plain text!", SecurityUtils.ForceAesDecrypt("plain text!"));
        Assert.Equal([1, 2, 3], SecurityUtils.ForceAesDecrypt([1, 2, 3]));

        Assert.All(game.Errors, line => Assert.StartsWith("decrypt fail !!! -> ", line));
        // There is one line for each of the three calls, in call order, and only AesDecrypt adds
        // the text it was given.
        Assert.Equal([true, false, false], game.Errors.Select(line => line.EndsWith(",content:plain text!")));
    }

    [Fact]
    public void With_ciphering_off_the_input_comes_back()
    {
        using var game = new TestGame();
        // The setting is changed in place, and the cipher methods have to see that on their next
        // call.
        SettingBase.GetSetting<EncryptSetting>()!.IsAesEncrypted = false;

        Assert.Equal("text", SecurityUtils.AesEncrypt("text"));
        Assert.Equal("text", SecurityUtils.ForceAesDecrypt("text"));
        // With ciphering off a null comes back as null, whereas AesEncrypt turns it into an empty
        // string when ciphering is on.
        Assert.Null(SecurityUtils.AesDecrypt(null));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void New_keys_are_valid_and_do_not_repeat()
    {
        var keys = Enumerable.Range(0, 2000).Select(_ => SecurityUtils.CreateAesDecryptKey()).ToHashSet();

        Assert.Equal(2000, keys.Count);
        Assert.All(keys, key => Assert.Matches("^[A-Za-z0-9]{16}$", key));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void A_digest_is_lower_case_hexadecimal(string? input, string? digest) =>
        Assert.Equal(digest, SecurityUtils.GetMd5Hash(input));
}
