/*
 * Walks a fixed list of types on one thread-pool thread and has the runtime compile the methods
 * they declare, so that later first calls find native code ready. Start hands PrepareAll to the
 * pool and returns its task at once; PrepareAll passes the types one by one to Prepare, which
 * reads each type by reflection, calls itself for nested types and gives method and constructor
 * handles to RuntimeHelpers.PrepareMethod. Nothing listed is run or created, and the class keeps
 * no state. The work is only a head start: a method not reached in time is compiled at its first
 * call as usual.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace QuillCube.App;

/// <summary>
/// Compiles ahead, on a worker thread, the code the main scene's build runs, so that the splash frames that build
/// it ahead (<see cref="Scenes.MainSceneAhead"/>) and the frame which leaves the splash pay only for building, not
/// for compiling. The splash lasts seconds and its frames are cheap; a first launch (no splash) builds the main scene
/// before its first drawn frame. The types are listed by hand, in the order the build first reaches them, so that
/// trimming keeps what is compiled here; with each type go its static constructor (compiled, not run) and its private
/// nested types, where the compiler puts the lambdas and their captured variables. Generic methods and generic
/// instances are left to be compiled as they run.
/// </summary>
public static class MainSceneWarmUp
{
    /// <summary>
    /// Selects the methods Prepare compiles for a type. Public and NonPublic must stand beside
    /// Instance and Static, since GetMethods returns nothing unless both an access flag and an
    /// instance or static flag are given. DeclaredOnly keeps inherited methods out, so each method
    /// is compiled under the type that declares it, and a base class is not walked again for every
    /// class derived from it. Property accessors and operators are methods to reflection and so are
    /// included; constructors are not, and Prepare asks for them separately.
    /// </summary>
    const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Tells the trimmer which members to keep on a type handed to Prepare. It has to cover every
    /// kind of member Prepare looks up: methods, constructors (the static one counts among the
    /// non-public ones) and non-public nested types. If Prepare starts to look up another kind,
    /// such as public nested types, the matching flag belongs here too; otherwise a trimmed app may
    /// lack those members and the lookup would silently find fewer of them.
    /// </summary>
    const DynamicallyAccessedMemberTypes CODE = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors
        | DynamicallyAccessedMemberTypes.NonPublicNestedTypes;

    /// <summary>Starts compiling on the thread pool; the task ends when every listed type's code is compiled.</summary>
    public static Task Start() => Task.Run(PrepareAll);

    /// <summary>
    /// Runs from top to bottom on a single pool thread, so the position of an entry decides how
    /// early its code is ready when the scene's build starts before the list is finished. Leaving
    /// out a type breaks nothing: its methods are compiled at their first call, on the calling
    /// thread. No exception is caught here, so a type that fails to load or compile ends the walk,
    /// leaves the entries after it uncompiled and is reported only through the task Start returned.
    /// </summary>
    static void PrepareAll()
    {
        // Each type is written as a typeof directly in the call because the trimmer matches that
        // literal against the annotation on Prepare's parameter. Types gathered in an array and
        // looped over would lose this link, and their members could be trimmed away. It also makes
        // the compiler check the list: a renamed or deleted type is a build error, not an entry
        // silently skipped. Taking a typeof does not run the type's static constructor.
        Prepare(typeof(global::QuillCube.AdsKit.Desktop.SimulatedAdNetwork));
        Prepare(typeof(global::QuillCube.Engine.Objects.Behaviour));
        Prepare(typeof(global::QuillCube.AdsKit.Desktop.SimulatedAdPanel));
        Prepare(typeof(global::QuillCube.Engine.Input.KeyRouter));
        Prepare(typeof(global::QuillCube.Engine.Input.KeyRoute));
        Prepare(typeof(global::QuillCube.Engine.UI.Controls.Selectable));
        Prepare(typeof(global::QuillCube.AdsKit.Ads.AdsEvents));
        Prepare(typeof(global::QuillCube.AdsKit.Slots.SplashAd));
        Prepare(typeof(global::QuillCube.AdsKit.Slots.OneShot));
        Prepare(typeof(global::QuillCube.App.SplashScene));
        Prepare(typeof(global::QuillCube.AdsKit.Ads.QuillAds));
        Prepare(typeof(global::QuillCube.AdsKit.Slots.AdSlot));
        Prepare(typeof(global::QuillCube.Scenes.MainScene));
        Prepare(typeof(global::QuillCube.Scenes.MainPages));
        Prepare(typeof(global::QuillCube.Scenes.PlayCameraRig));
        Prepare(typeof(global::QuillCube.Engine.Objects.Transform));
        Prepare(typeof(global::QuillCube.Engine.Rendering.Camera));
        Prepare(typeof(global::QuillCube.Engine.Mathematics.Color));
        Prepare(typeof(global::QuillCube.Cube3D.CubeViewFraming));
        Prepare(typeof(global::QuillCube.Content.StageLighting));
        Prepare(typeof(global::QuillCube.Engine.Rendering.AmbientLight));
        Prepare(typeof(global::QuillCube.Engine.Rendering.RenderedScene));
        Prepare(typeof(global::QuillCube.Engine.Mathematics.Rotations));
        Prepare(typeof(global::QuillCube.Engine.Rendering.DirectionalLight));
        Prepare(typeof(global::QuillCube.App.AppManager));
        Prepare(typeof(global::QuillCube.Cube3D.CubeChecker));
        Prepare(typeof(global::QuillCube.Content.SkinCatalogue));
        // A worked case of what one entry covers. AppServices is not generic, so the walk goes on
        // to its private nested class, where the compiler put the lambdas of Current and
        // BackupClock, and compiles those. Then come its own methods: the property accessors and
        // Dispose, but not PerHostValue, which has a type parameter of its own. Last is the
        // instance constructor, which contains the initialisers of the fields and properties, such
        // as the one that creates the dictionary.
        Prepare(typeof(global::QuillCube.App.AppServices));
        Prepare(typeof(global::QuillCube.Content.BlockShape));
        Prepare(typeof(global::QuillCube.Content.SkinLook));
        Prepare(typeof(global::QuillCube.Data.DefaultUnlock));
        Prepare(typeof(global::QuillCube.Data.UnlockStatus));
        Prepare(typeof(global::QuillCube.Data.ThreeByThreeCubeSkinData));
        Prepare(typeof(global::QuillCube.Data.CubeSkinData));
        Prepare(typeof(global::QuillCube.Data.CubeColorData));
        Prepare(typeof(global::QuillCube.Data.SkinData));
        Prepare(typeof(global::QuillCube.Engine.Rendering.Material));
        Prepare(typeof(global::QuillCube.Content.CubeModelBuilder));
        Prepare(typeof(global::QuillCube.Data.PuzzleSolvedNumberUnlock));
        Prepare(typeof(global::QuillCube.Data.ConsecutiveLoginUnlock));
        Prepare(typeof(global::QuillCube.Data.PuzzlePlayTotalMinutesUnlock));
        Prepare(typeof(global::QuillCube.Data.ThreeByThreeSolvedMinTimeUnlock));
        Prepare(typeof(global::QuillCube.Content.StickerTextures));
        Prepare(typeof(global::QuillCube.Data.BottomCrossSolvedNumberUnlock));
        Prepare(typeof(global::QuillCube.Data.ThreeByThreeSolvedMinStepUnlock));
        Prepare(typeof(global::QuillCube.Data.Database));
        Prepare(typeof(global::QuillCube.Content.CubeFramesTemplate));
        Prepare(typeof(global::QuillCube.Cube3D.TimeManager));
        Prepare(typeof(global::QuillCube.Data.SkinManager));
        Prepare(typeof(global::QuillCube.Audio.SoundEffectPlayer));
        Prepare(typeof(global::QuillCube.Content.SoundLibrary));
        Prepare(typeof(global::QuillCube.Content.SoundSynthesis));
        Prepare(typeof(global::QuillCube.Engine.Audio.AudioClip));
        Prepare(typeof(global::QuillCube.Audio.MusicPlayer));
        // Compiling the code of PlayerData loads no player data. That happens when
        // PlayerData.Instance is first asked for, and the walk only takes handles to methods
        // without calling them, so this entry may be compiled before, during or after the load.
        Prepare(typeof(global::QuillCube.Data.PlayerData));
        Prepare(typeof(global::QuillCube.Data.StorageUtility));
        Prepare(typeof(global::QuillCube.Engine.Storage.Preferences));
        Prepare(typeof(global::QuillCube.Engine.Storage.PreferenceStore));
        Prepare(typeof(global::QuillCube.Data.AppRecords));
        Prepare(typeof(global::QuillCube.Data.AppRecordsJson));
        Prepare(typeof(global::QuillCube.Engine.Storage.JsonRecords));
        Prepare(typeof(global::QuillCube.Data.DataHash));
        Prepare(typeof(global::QuillCube.Data.Sha256));
        Prepare(typeof(global::QuillCube.Data.Obfuscator));
        Prepare(typeof(global::QuillCube.Content.SkinPreviewStudio));
        Prepare(typeof(global::QuillCube.Content.LongFrameWatch));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIGoBackHandler));
        Prepare(typeof(global::QuillCube.Scenes.MainStage));
        Prepare(typeof(global::QuillCube.Engine.UI.UiFactory));
        Prepare(typeof(global::QuillCube.Scenes.MenuPageBuilder));
        Prepare(typeof(global::QuillCube.UI.PageViews));
        Prepare(typeof(global::QuillCube.UI.Widgets));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIPageBehaviour));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimationBehaviour));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimSlideIn));
        // A base class takes an entry of its own wherever its methods should be ready too, because
        // Prepare does not climb from a derived type to its base. Overrides are the exception:
        // they are declared by the derived class and are compiled with it.
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimSlideBase));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIFadingAnimation));
        Prepare(typeof(global::QuillCube.UI.Navigation.UITweenAnimation));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimation));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimSlideOut));
        Prepare(typeof(global::QuillCube.UI.PageCanvas));
        Prepare(typeof(global::QuillCube.UI.Layout.OrientationLayout));
        Prepare(typeof(global::QuillCube.UI.Layout.RectPlacement));
        Prepare(typeof(global::QuillCube.Engine.UI.RectTransform));
        Prepare(typeof(global::QuillCube.Engine.Tweening.Tweens));
        Prepare(typeof(global::QuillCube.Engine.Tweening.Tween));
        Prepare(typeof(global::QuillCube.Audio.UIButtonSound));
        Prepare(typeof(global::QuillCube.Scenes.MenuSettingsPopupBuilder));
        Prepare(typeof(global::QuillCube.UI.PopupViews));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIPopupBehaviour));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimScaleIn));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimScaleBase));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimFadeOut));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimFadeBase));
        Prepare(typeof(global::QuillCube.UI.ToggleSwitch));
        Prepare(typeof(global::QuillCube.UI.Kit.UIToggleButton));
        Prepare(typeof(global::QuillCube.Screens.WarningPopupView));
        Prepare(typeof(global::QuillCube.Engine.UI.Label));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAnimScaleOut));
        Prepare(typeof(global::QuillCube.Screens.UIWarningOperationPopup));
        Prepare(typeof(global::QuillCube.Engine.Objects.Component));
        Prepare(typeof(global::QuillCube.Engine.Objects.SceneObject));
        Prepare(typeof(global::QuillCube.Screens.Menu.BackupsPopupView));
        Prepare(typeof(global::QuillCube.Engine.UI.RectMask));
        Prepare(typeof(global::QuillCube.Engine.UI.Controls.ScrollView));
        Prepare(typeof(global::QuillCube.Screens.Menu.UIBackupsPopup));
        Prepare(typeof(global::QuillCube.Engine.UI.Controls.InputField));
        Prepare(typeof(global::QuillCube.Engine.UI.Controls.TextEditBuffer));
        Prepare(typeof(global::QuillCube.Timer.Sync.SyncSettings));
        Prepare(typeof(global::QuillCube.Screens.Menu.UIMenuSettingsPopup));
        Prepare(typeof(global::QuillCube.Screens.Menu.UIMenuPage));
        Prepare(typeof(global::QuillCube.Scenes.PlayPageBuilder));
        Prepare(typeof(global::QuillCube.Scenes.PageBackdrop));
        Prepare(typeof(global::QuillCube.Engine.UI.Graphic));
        Prepare(typeof(global::QuillCube.Scenes.KeyLegendPopupBuilder));
        Prepare(typeof(global::QuillCube.Timer.UITimeDisplay));
        Prepare(typeof(global::QuillCube.Timer.RunningTimeText));
        Prepare(typeof(global::QuillCube.UI.BusyIndicator));
        Prepare(typeof(global::QuillCube.Screens.Play.UICubeSolvedView));
        Prepare(typeof(global::QuillCube.Cube3D.CubeViewArea));
        Prepare(typeof(global::QuillCube.Cube3D.UITimeTrigger));
        Prepare(typeof(global::QuillCube.Screens.Play.UIPlayCubePage));
        Prepare(typeof(global::QuillCube.Screens.Play.KeyedTurnQueue));
        Prepare(typeof(global::QuillCube.Scenes.SkinTablePageBuilder));
        Prepare(typeof(global::QuillCube.UI.Kit.UIRadioButton));
        Prepare(typeof(global::QuillCube.Screens.Skins.UISkinTable));
        Prepare(typeof(global::QuillCube.Screens.Skins.UISkinTablePage));
        Prepare(typeof(global::QuillCube.Scenes.SkinDetailsPageBuilder));
        Prepare(typeof(global::QuillCube.Scenes.SkinPreviewStage));
        Prepare(typeof(global::QuillCube.Screens.Skins.Turntable));
        Prepare(typeof(global::QuillCube.Data.SkinPreviewManager));
        Prepare(typeof(global::QuillCube.Cube3D.UIRotateControlArea));
        Prepare(typeof(global::QuillCube.Engine.UI.Controls.Slider));
        Prepare(typeof(global::QuillCube.Screens.Coloring.UIMessage));
        Prepare(typeof(global::QuillCube.Screens.Skins.UISkinDetailsPage));
        Prepare(typeof(global::QuillCube.Scenes.SkinUnlockPageBuilder));
        Prepare(typeof(global::QuillCube.Screens.Skins.UISkinUnlockPage));
        Prepare(typeof(global::QuillCube.Screens.Coloring.SolveMyCubeScreens));
        Prepare(typeof(global::QuillCube.Screens.Clip.ClipPageBuilder));
        Prepare(typeof(global::QuillCube.Screens.GripNotice));
        Prepare(typeof(global::QuillCube.Screens.Clip.UISolutionText));
        Prepare(typeof(global::QuillCube.Screens.Clip.UICubeControlView));
        Prepare(typeof(global::QuillCube.Screens.Clip.UISubtitleDisplay));
        Prepare(typeof(global::QuillCube.Screens.Clip.UISpeedButton));
        Prepare(typeof(global::QuillCube.Screens.Clip.UISpeedPanel));
        Prepare(typeof(global::QuillCube.Screens.Clip.UICubeClipPlayer));
        Prepare(typeof(global::QuillCube.Screens.Clip.UICubeClipPage));
        Prepare(typeof(global::QuillCube.Screens.Coloring.ColoringPageBuilder));
        Prepare(typeof(global::QuillCube.Screens.Coloring.UIFaultNotice));
        Prepare(typeof(global::QuillCube.Screens.Coloring.UIColorBar));
        Prepare(typeof(global::QuillCube.Screens.Coloring.UIActionCard));
        Prepare(typeof(global::QuillCube.Screens.Coloring.UICubeFillColorView));
        Prepare(typeof(global::QuillCube.Screens.Coloring.UIColoringCubePage));
        Prepare(typeof(global::QuillCube.Screens.Timer.TimerTabBarPage));
        Prepare(typeof(global::QuillCube.Screens.TabBarView));
        Prepare(typeof(global::QuillCube.Screens.Timer.TimerTabView));
        Prepare(typeof(global::QuillCube.UI.Kit.EmptyGraphic));
        Prepare(typeof(global::QuillCube.UI.Kit.UITouchEvents));
        Prepare(typeof(global::QuillCube.Screens.Timer.ScrambleTextView));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIScrambleText));
        Prepare(typeof(global::QuillCube.UI.Kit.UIPuzzlePicture));
        Prepare(typeof(global::QuillCube.Screens.Timer.EventPickerView));
        Prepare(typeof(global::QuillCube.Core.Scramble.Events.ScrambleEvents));
        Prepare(typeof(global::QuillCube.Core.Scramble.Events.ScrambleEvent));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIEventPicker));
        Prepare(typeof(global::QuillCube.Screens.Timer.UITimerScramble));
        Prepare(typeof(global::QuillCube.Screens.Timer.ScramblePictureView));
        Prepare(typeof(global::QuillCube.Screens.Timer.CrossHintView));
        Prepare(typeof(global::QuillCube.Timer.TimerSettings));
        Prepare(typeof(global::QuillCube.Screens.Timer.UICrossHints));
        Prepare(typeof(global::QuillCube.Screens.Timer.CaseChooserView));
        Prepare(typeof(global::QuillCube.Screens.Timer.UICaseChooser));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIAfterStop));
        Prepare(typeof(global::QuillCube.Screens.Timer.UISaveProblemLine));
        Prepare(typeof(global::QuillCube.Screens.Timer.UITimerTabPage));
        Prepare(typeof(global::QuillCube.Timer.TimerSession));
        Prepare(typeof(global::QuillCube.Content.ObservationCueSounds));
        Prepare(typeof(global::QuillCube.Screens.Timer.UITypedTimeInput));
        Prepare(typeof(global::QuillCube.Screens.Timer.TimerKeys));
        Prepare(typeof(global::QuillCube.Screens.Timer.TimerSettingsView));
        Prepare(typeof(global::QuillCube.Screens.Timer.UITimerSettings));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIRecordFileDrop));
        Prepare(typeof(global::QuillCube.Screens.Timer.RecordImportPopupView));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIRecordImportPopup));
        Prepare(typeof(global::QuillCube.Screens.Timer.StaticsTabView));
        Prepare(typeof(global::QuillCube.Screens.Timer.GroupPopupView));
        Prepare(typeof(global::QuillCube.UI.Kit.PoolingScrollRect));
        Prepare(typeof(global::QuillCube.UI.Kit.PoolingListGeometry));
        Prepare(typeof(global::QuillCube.Screens.Timer.NamePopupView));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIEditGroupNamePopup));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIStaticsGroupPopup));
        Prepare(typeof(global::QuillCube.Screens.Timer.RecordExchangeRow));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIRecordExchange));
        Prepare(typeof(global::QuillCube.Screens.Timer.UISimpleStatics));
        Prepare(typeof(global::QuillCube.Screens.Timer.UITrendPlot));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIDamagedRecordsNotice));
        Prepare(typeof(global::QuillCube.Screens.Timer.CaseTimesView));
        Prepare(typeof(global::QuillCube.Screens.Timer.UITimeRecordTable));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIStaticsTabPage));
        Prepare(typeof(global::QuillCube.Screens.Timer.RecordDetailsView));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIRecordDetails));
        Prepare(typeof(global::QuillCube.Screens.UITabButton));
        Prepare(typeof(global::QuillCube.Screens.UITabBar));
        Prepare(typeof(global::QuillCube.Engine.UI.UiEvent));
        Prepare(typeof(global::QuillCube.Screens.Timer.UndoToastView));
        Prepare(typeof(global::QuillCube.Screens.Timer.UIUndoToast));
        Prepare(typeof(global::QuillCube.Screens.Timer.TimerSideBySide));
        Prepare(typeof(global::QuillCube.Screens.Tutorial.UITutorialPage));
        Prepare(typeof(global::QuillCube.Screens.Tutorial.TutorialPageView));
        Prepare(typeof(global::QuillCube.Content.Tutorial.TutorialPictureStudio));
        Prepare(typeof(global::QuillCube.Screens.Tutorial.UITutorialScrollTable));
        Prepare(typeof(global::QuillCube.Screens.Tutorial.UITutorialCard));
        Prepare(typeof(global::QuillCube.Content.Tutorial.LayerByLayerTutorial));
        Prepare(typeof(global::QuillCube.Content.Tutorial.TutorialData));
        Prepare(typeof(global::QuillCube.Core.Cube.FacetCube));
        Prepare(typeof(global::QuillCube.Content.Tutorial.TutorialPicture));
        Prepare(typeof(global::QuillCube.Content.Tutorial.TutorialStep));
        Prepare(typeof(global::QuillCube.Content.Tutorial.TutorialLook));
        Prepare(typeof(global::QuillCube.Core.Cube.CubeFacetGeometry));
        Prepare(typeof(global::QuillCube.Core.Cube.CubeClip));
        Prepare(typeof(global::QuillCube.Core.Cube.CubeUtils));
        Prepare(typeof(global::QuillCube.Content.Tutorial.TutorialPractice));
        Prepare(typeof(global::QuillCube.Content.Tutorial.TutorialCardLayout));
        Prepare(typeof(global::QuillCube.Engine.Text.TextRendering));
        Prepare(typeof(global::QuillCube.Engine.Text.TextLayout));
        Prepare(typeof(global::QuillCube.Engine.UI.DisplayGroup));
        Prepare(typeof(global::QuillCube.Screens.Tutorial.UINavigationBar));
        Prepare(typeof(global::QuillCube.Screens.Tutorial.UINavigationItem));
        Prepare(typeof(global::QuillCube.Screens.Tutorial.TutorialKeyScroll));
        Prepare(typeof(global::QuillCube.UI.Navigation.NavigationKeys));
        Prepare(typeof(global::QuillCube.UI.Navigation.UIAndroidGoBackHandler));
        Prepare(typeof(global::QuillCube.Engine.Audio.AudioSource));
        Prepare(typeof(global::QuillCube.Engine.Timing.Routine));
        Prepare(typeof(global::QuillCube.Engine.Timing.FrameClock));
        Prepare(typeof(global::QuillCube.Engine.Timing.WaitSeconds));
        // Covers the methods of PageNavigation itself. Its nested History is public, as the public
        // property AppServices.Pages requires, and Prepare follows only non-public nested types,
        // so a public one is compiled ahead only if PrepareAll names it.
        Prepare(typeof(global::QuillCube.UI.Navigation.PageNavigation));
        Prepare(typeof(global::QuillCube.Engine.Diagnostics.FrameMarks));
        Prepare(typeof(global::QuillCube.Engine.Hosting.EngineContext));
        Prepare(typeof(global::QuillCube.Engine.Objects.Template));
        Prepare(typeof(global::QuillCube.Engine.Tweening.Easing));
        Prepare(typeof(global::QuillCube.Content.BlockMeshBuilder));
        Prepare(typeof(global::QuillCube.Engine.Rendering.Meshes.RoundedBoxMesh));
        // Drawing code can be compiled on a pool thread because no body is executed: no draw call
        // is made and nothing is uploaded, whichever thread owns the window.
        Prepare(typeof(global::QuillCube.Engine.Raylib.Drawing.UiPainter));
        Prepare(typeof(global::QuillCube.Engine.Rendering.Mesh));
        Prepare(typeof(global::QuillCube.Engine.Mathematics.Bounds));
        Prepare(typeof(global::QuillCube.Engine.Platform.AppInfo));
        Prepare(typeof(global::QuillCube.Engine.Platform.AppFacts));
        Prepare(typeof(global::QuillCube.Screens.AdsHelper));
        Prepare(typeof(global::QuillCube.Engine.Rendering.Meshes.RoundedTileMesh));
        Prepare(typeof(global::QuillCube.Engine.UI.Image));
        Prepare(typeof(global::QuillCube.Content.MeshCombiner));
        Prepare(typeof(global::QuillCube.Cube3D.Layers));
        Prepare(typeof(global::QuillCube.Engine.Objects.LayerTable));
        Prepare(typeof(global::QuillCube.Engine.Rendering.MeshRenderer));
        Prepare(typeof(global::QuillCube.Engine.Physics.BoxCollider));
        Prepare(typeof(global::QuillCube.Engine.Physics.PhysicsScene));
        // Start's task completes only after this last entry, so waiting for it means waiting for
        // the whole list. Code that goes on without waiting may find the later entries still
        // uncompiled.
        Prepare(typeof(global::QuillCube.Content.PictureCamera));
    }

    /// <summary>
    /// Compiles one type, its nested types first and then its own methods, instance constructors
    /// and static constructor. Only the bodies of that type are compiled, not those of the methods
    /// they call in other types, which is why PrepareAll names helpers and collaborators one by
    /// one. Passing a type twice does no harm, since a method that already has its code is not
    /// built anew.
    /// </summary>
    static void Prepare([DynamicallyAccessedMembers(CODE)] Type type)
    {
        // A type with open type parameters has no single native code to produce, and PrepareMethod
        // cannot take its methods without concrete type arguments. This also stops the recursion
        // at the capture class of a generic method, which carries that method's type parameter.
        // Returning before the nested types loses nothing, because types nested in a generic type
        // are generic over the same parameters.
        if (type.ContainsGenericParameters)
            return;
        // PrepareAll could not name these types itself: a private nested type is out of reach of a
        // typeof here, and the compiler's lambda classes have names that C# cannot spell. The
        // recursion handles lambda classes inside nested types as well, and ends at a type with no
        // non-public nested types, where the loop is empty.
        foreach (var nested in type.GetNestedTypes(BindingFlags.NonPublic))
        {
            // Asked for by name, the nested type carries the trimming annotation through to its own members.
            if (type.GetNestedType(nested.Name, BindingFlags.NonPublic) is { } closure)
                Prepare(closure);
        }
        // Lambdas that capture only the instance, and local functions that need no class of their
        // own, are compiled into ordinary private methods of the type, so this loop covers them
        // rather than the nested types above.
        foreach (var method in type.GetMethods(DECLARED))
        {
            // Passes only methods with a body that can be compiled as it stands. An abstract or
            // interface method has no body, a generic one lacks its type arguments, and a platform
            // invoke leads to native code instead of IL. The last is a flag among other attribute
            // bits, hence the mask instead of an equality test. A skipped abstract method still
            // gets its implementation compiled when the class that overrides it is listed.
            if (!method.IsAbstract && !method.ContainsGenericParameters && (method.Attributes & MethodAttributes.PinvokeImpl) == 0)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        // Static is left out of these flags so that only instance constructors come back; the
        // static one is fetched below through TypeInitializer, which is null for a type that has
        // none. DeclaredOnly is not needed, as constructors are not inherited. Field initialisers
        // are part of the constructor's body and are compiled with it. An abstract class has
        // constructors with bodies too, so no check like the one for methods is needed, and for a
        // static class the loop is empty.
        foreach (var constructor in type.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
        // Compiled, not run: the static fields are set up where the build first reaches the type.
        if (type.TypeInitializer is { } initializer)
            RuntimeHelpers.PrepareMethod(initializer.MethodHandle);
    }
}
