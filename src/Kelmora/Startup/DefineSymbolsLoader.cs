/*
 * Answers which platform and options the build has, with fixed values: PLATFORM_ANDROID and
 * ORVIX_AF are true, the rest false.
 */
namespace Kelmora;

/// <summary>The flags that this build was made with.</summary>
public static class DefineSymbolsLoader
{
    /// <summary>
    /// As a property and not a constant, it is read at run time and not copied into calling
    /// assemblies.
    /// </summary>
    public static bool PLATFORM_EDITOR => false;

    public static bool PLATFORM_ANDROID => true;

    public static bool PLATFORM_IOS => false;

    public static bool AMAZON_APP => false;

    [ScriptApi]
    public static bool DEV => false;

    public static bool TUTORIAL_CONFIG => false;

    public static bool ALL_RES_LOCAL_LOAD => false;

    public static bool RFM_CUSTOM_LOAD => false;

    public static bool ENABLE_IAP_DEBUG => false;

    public static bool DEV_UNIQUE_IDENTIFIER => false;

    public static bool ORVIX_AF => true;
}
