/*
 * Holds the members offered to scripts to a written contract and proves that a package can use
 * them. One test compares the names in Contract with ScriptBindings.Members in both directions.
 * The other writes one small C# method per member and compiles and links them as a script. For
 * that, Closed gives generic methods concrete type arguments, then UseOf writes the source with
 * the help of Split, SourceName and SourceArguments. Offering or withdrawing a member therefore
 * means a change to Contract too.
 */
using System.Reflection;
using Desktop;

namespace Tests;

/// <summary>Packages that are out with players rely on these members, so a mark is never moved by accident.</summary>
public sealed class OfferedApiTests
{
    // Enumerations and the tutorial's plain records aside. A property counts once, and so does an overloaded method.
    private const string Contract = """
        AdAgent: ConvertInterInterface ConvertRvInterface InitAdmobModule IsInterReady IsRvReady
        AnimationPlayerWrapper: EmptyCallForPreInit PlayAnimation WaitAnimationStateEnd
        AnimatorFiller: .ctor Get PlayBeginAni PlayEndAni
        AppWatcher: DeepLink OnDeepLinkUpdate
        AssetManager: InstantiateAsyncByCoroutine InstantiateAsyncByEnumerator IsAddressValid LoadAsync
        AssetManager: LoadAsyncByCoroutine LoadAsyncByEnumerator ScanAndCacheAllAddresses
        ATTAgent: GetAuthorizationTrackingStatus IsAuthorized IsVersionPass RequestAuthorizationTracking
        AudioManager: CurrentAddress FreshEnvironmentSwitch FreshMusicSwitch FreshSoundSwitch IsOpenEnvironment
        AudioManager: IsOpenMusic IsOpenSound PlayEnvironment PlayMusic PlaySound StopAllSound StopEnvironment
        AudioManager: StopMusic StopSound
        ComponentExtensions: GetActive GetAnchorPosition RectTransform SetActive SetAnchorMax SetAnchorMin
        ComponentExtensions: SetAnchorPosition SetLocalRotation SetParent SetPivot SetPosition SetScale
        CookWorker: End ForceSet InitWorker Pause Resume
        CoroutineComponent: Assemble
        CoroutineManager: StartCoroutineCustom StopCoroutineCustom
        CurveProvider: Curve
        CurveUtils: BezierLerp2
        DebugUtil: LogError
        DefineSymbolsLoader: DEV
        DeviceUtil: IsLowLevel IsLowStorage
        DynamicSdfTextProvider: GetMaterialName
        EmailAddressUtils: IsValidEmail
        EventBlocker: ClearBlockList IsCheckBlock SetBlockList
        EventListener: Get RegisterClick RegisterDown RegisterDrag RegisterDragBegin RegisterDragEnd RegisterUp
        EventListener: UnRegisterEvents
        EventUtils: GetAppFlyerUserID
        FBLoginManager: DoLogin DoLogout FbUserID HasFbRewardFlag InitializationFB IsFbLogged
        FBRemoteUtils: GetIntentData GetRemoteConfigAsync SetDefaultValue
        FollowUtils: OpenFacebook OpenInstagram OpenTwitter
        GBUtil: DestroySceneObject FindChildTransByIndex FindChildTransByName InstantiateSceneObject
        IGameNotification: IntentData
        LanguageManager: ChangeLanguage CurLanguageType GetCurrentSdfFontAsset GetText
        Launch: IsTestDevice SyncAccessDataCallback
        Level1: .ctor
        Level2: .ctor
        LifeCycleHelper: onApplicationPause onApplicationQuit
        LocalDataSetting: LocalDataFolderName
        LocalizationBase: ForceRebuild ForceSetGray
        LocalizationDynamicBase: SetText
        LocalizationDynamicSdfText: Get SetFontAsset SetTextDirect
        LocalizationDynamicText: Get
        MapClickDispatcher: DoInit DoLeave DoPause DoWork RegisterSingleDown
        MiniGameFluidController: Begin Close RegistActions Retry
        NativeUtils: DoShare ShareFile TrySaveToImageGallery
        NotificationManager: GetLastNotification Initialize Instance SendNotification
        OneSignalUtils: AddTaTag IsPermissionGranted RemovePermissionChangedListener RequestPushPermission
        OneSignalUtils: SetPermissionChangedListener
        OrvixSdk: GetConversionData GetDistinctId GetFCMToken InstallCampaign LogAdButtonClick LogAdChance LogEvent
        OrvixSdk: LogFinishFirstRestaurant LogPurchase OnInstallCampaign RateStars SetUserEmail setUserProperty
        OrvixSdk: StartLevel
        PlatformUtils: ResetCrashHandler
        PreLogin: SuccessPath
        ReferenceCollector: Get
        ResolutionSetting: Height MatchMode MatchRate Width
        ScrollRectUtils: GetContentRect GetNormalizedPos GetNormalizedPosX GetNormalizedPoxY GetVelocityX GetVelocityY
        ScrollRectUtils: GetVerticalScrollBarRect GetViewport IsHorizontal IsVertical SetNormalizedPox SetVelocity
        SecurityUtils: AesDecrypt AesEncrypt ForceAesDecrypt GetMd5Hash
        SettingBase: GetSetting
        SilenceTrigger: SetHideAction SetSilenceAction
        SingleTween: ClearAni Get ShowAni
        SkeletonAnimUtils: GetAnimationDuration SetAnimation
        ThreadStorageManager: Activate2RunThread LoadFile2StringData SaveData
        TimeMgr: Delay DelayByCoroutine DelayByEnumerator DelayFrameByCoroutine Interval Timer
        TimeSource: Dispose
        TimeUtil: DateTimeToTimeStamp
        UIBlur: Execute IsDefaultOpen Release
        UICameraBlitter: _cacheRT
        UriUtils: ParseQuery
        VideoUtils: Transform
        WaitForEndOfAnimation: .ctor KeepWaiting
        """;

    // Type arguments for the generic members, by their number: the first set that meets the constraints is taken.
    private static readonly Type[][] TypeArguments =
    [
        [typeof(string)],
        [typeof(Transform)],
        [typeof(TextAsset)],
        [typeof(Qorm.Setting.ResolutionSetting)],
        [typeof(int), typeof(Action)],
        [typeof(int), typeof(string), typeof(Action)],
        [typeof(int), typeof(bool), typeof(string), typeof(Action)],
        [typeof(string), typeof(Transform), typeof(Action), typeof(List<int>), typeof(object)],
    ];

    [Fact]
    public void The_marks_offer_the_contract_and_nothing_else()
    {
        // The first word of a line is the type and the rest are its members, so a type may take
        // several lines: "AppWatcher: DeepLink OnDeepLinkUpdate" gives AppWatcher.DeepLink and
        // AppWatcher.OnDeepLinkUpdate.
        var promised =
            from line in Contract.Split('\n')
            let words = line.Split([':', ' '], StringSplitOptions.RemoveEmptyEntries)
            from name in words[1..]
            select $"{words[0]}.{name}";
        // Members of generic types are left out here as well. Type names are compared without
        // their namespace, and Split drops the accessor prefix, so a getter and a setter give the
        // same name.
        var marked =
            from member in ScriptBindings.Members
            let owner = member.DeclaringType!
            where owner is { IsEnum: false, IsGenericType: false, Namespace: not "Kelmora.Tutorial" }
            select $"{owner.Name}.{Split(member).Name}";

        // Except works on sets, so repeated names from overloads and accessor pairs do no harm. A
        // failure here lists promised names that have lost their mark.
        Assert.Empty(promised.Except(marked));
        // A failure here lists marks that Contract does not mention.
        Assert.Empty(marked.Except(promised));
    }

    [Fact]
    public void A_package_that_uses_every_offered_member_compiles_and_links()
    {
        // Enum constants are skipped because UseOf would write an assignment to them, which does
        // not compile. Closed has to run before UseOf: an open type parameter has no FullName, and
        // SourceName needs one. The index keeps the methods of overloads apart.
        var uses = ScriptBindings.Members
            .Where(member => !member.DeclaringType!.IsEnum)
            .Select((member, index) => UseOf(Closed(member), $"Use{index}"));

        var script = new TestScript(string.Join('\n', uses));
        script.Domain.Link();

        Assert.True(script.Domain.IsLinked);
    }

    /// <summary>A method that takes all that the member needs as its own parameters, and uses it once.</summary>
    private static string UseOf(MemberInfo member, string methodName)
    {
        var owner = SourceName(member.DeclaringType!);
        var isStatic = member is MethodBase { IsStatic: true } or FieldInfo { IsStatic: true };
        // A field gives one parameter, a0, which its statement leaves unused. Property and event
        // accessors arrive as methods, so the value of a setter is a0 too.
        var types = member is MethodBase method
            ? method.GetParameters().Select(parameter => parameter.ParameterType)
            : [((FieldInfo)member).FieldType];
        var parameters = types.Select((type, index) => $"{SourceName(type)} a{index}");
        var arguments = string.Join(", ", types.Select((_, index) => $"a{index}"));
        var (accessor, name) = Split(member);
        var target = $"{(isStatic ? owner : "self")}.{name}";
        // Constructors come first because a ConstructorInfo is no MethodInfo and the cast in the
        // last case would throw. A field is assigned to itself, which reads and writes it at once,
        // so it must be writable. A getter goes to a discard, since a bare property read is no C#
        // statement.
        var statement = (member, accessor) switch
        {
            (ConstructorInfo, _) => $"new {owner}({arguments})",
            (FieldInfo, _) => $"{target} = {target}",
            (_, "get") => $"_ = {target}",
            (_, "set") => $"{target} = a0",
            (_, "add") => $"{target} += a0",
            (_, "remove") => $"{target} -= a0",
            _ => $"{target}{SourceArguments(((MethodInfo)member).GetGenericArguments())}({arguments})",
        };
        // A constructor counts as non-static and so gets a self that it does not use. An instance
        // setter Name on a type Owner gives, at index 3: static void Use3(global::Owner self,
        // global::System.Int32 a0) => self.Name = a0;
        var all = isStatic ? parameters : parameters.Prepend($"{owner} self");
        return $"static void {methodName}({string.Join(", ", all)}) => {statement};";
    }

    /// <summary>
    /// Turns get_Curve into "get" and "Curve"; the limit of two parts keeps later underscores in
    /// the name. Fields such as _cacheRT, constructors and ordinary methods come back whole with a
    /// null accessor.
    /// </summary>
    private static (string? Accessor, string Name) Split(MemberInfo member) =>
        member is MethodInfo { IsSpecialName: true } && member.Name.Split('_', 2) is [var accessor, var name]
            ? (accessor, name)
            : (null, member.Name);

    private static MemberInfo Closed(MemberInfo member)
    {
        if (member is not MethodInfo { IsGenericMethodDefinition: true } method)
        {
            return member;
        }

        var parameters = method.GetGenericArguments();
        // The order of TypeArguments decides: one unconstrained parameter gets string, and later
        // sets of that length are reached when a constraint turns string down. The lengths are
        // compared first because Zip stops at the shorter list. If no set fits, First throws, so a
        // new kind of constraint needs a new set.
        return method.MakeGenericMethod(TypeArguments.First(
            types => types.Length == parameters.Length && parameters.Zip(types, Admits).All(admits => admits)));

        // A parameter without type constraints gives an empty list, for which All is true.
        static bool Admits(Type parameter, Type type) =>
            parameter.GetGenericParameterConstraints().All(type.IsAssignableTo);
    }

    /// <summary>
    /// Recurses into element types and type arguments, so a List&lt;int&gt;[] becomes
    /// global::System.Collections.Generic.List&lt;global::System.Int32&gt;[]. The reflection name
    /// is cut at its backtick, and the plus sign of a nested type becomes a dot.
    /// </summary>
    private static string SourceName(Type type) => type.IsArray
        ? SourceName(type.GetElementType()!) + "[]"
        : $"global::{type.FullName!.Split('`')[0].Replace('+', '.')}{SourceArguments(type.GenericTypeArguments)}";

    private static string SourceArguments(Type[] types) =>
        types.Length == 0 ? "" : $"<{string.Join(", ", types.Select(SourceName))}>";
}
