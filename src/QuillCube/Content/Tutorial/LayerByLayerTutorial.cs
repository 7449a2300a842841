/*
 * Builds the beginner's tutorial as data: eight sections of headings and step pictures, with each
 * formula written next to the cube state it is meant for. Shared runs Create through a per-host
 * holder; Create calls one method per stage, in learning order, then has TutorialCardLayout write
 * the heights that the strip layout later reads. The stage methods share the facelet lists and
 * formula constants at the top. A step passes a look (what is coloured), the facelets to keep, the
 * facelets the formula must bring home, and the sticker colours that identify the case. Kept lists
 * grow from stage to stage, so a formula that disturbs earlier work does not fit its stage.
 */
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Core.Training;
using static QuillCube.Core.Cube.CubeFacet;
using Face = QuillCube.Core.Cube.CubeFacetOrientation;

namespace QuillCube.Content.Tutorial;

/// <summary>
/// The layer-by-layer method for beginners, as the tutorial's sections: the cube and its notation, then the
/// bottom cross, the bottom corners, the middle edges, the top cross, the yellow top, the top corners and the
/// top edges. The cube is held white down, yellow up, blue in front and red on the right; each step's pictures
/// are made from real cube states (see <see cref="TutorialStep"/>).
/// </summary>
public static class LayerByLayerTutorial
{
    // The pieces of each stage, by their home facelets.
    static readonly CubeFacet[] s_cross = [D2, F8, D6, R8, D8, B8, D4, L8];
    /// <summary>
    /// Both stickers of the front cross edge are named, so the goal fixes its orientation as well
    /// as its place: a flipped edge would have blue on D2.
    /// </summary>
    static readonly CubeFacet[] s_crossEdge = [D2, F8];
    /// <summary>
    /// Listed in threes, one corner per three: front right, front left, back left, back right. The
    /// back face is numbered as seen from behind, which is why B9 goes with L7 and B7 with R9.
    /// </summary>
    static readonly CubeFacet[] s_bottomCorners = [D3, F9, R7, D1, F7, L9, D7, L7, B9, D9, B7, R9];
    static readonly CubeFacet[] s_bottomCorner = [D3, F9, R7];
    /// <summary>
    /// Listed in pairs, one edge per pair: front right, front left, back left, back right.
    /// </summary>
    static readonly CubeFacet[] s_middleEdges = [F6, R4, F4, L6, B6, L4, B4, R6];
    static readonly CubeFacet[] s_rightEdge = [F6, R4];
    static readonly CubeFacet[] s_leftEdge = [F4, L6];
    /// <summary>
    /// Only the upper stickers are named. In a look that is enough to show the whole edge, since
    /// any facelet names its piece; in a kept or goal list it asks for yellow on top and leaves the
    /// side colours open.
    /// </summary>
    static readonly CubeFacet[] s_topCross = [U2, U4, U6, U8];
    static readonly CubeFacet[] s_topFace = [U1, U2, U3, U4, U5, U6, U7, U8, U9];
    /// <summary>
    /// In threes, side stickers included, so as a goal this asks for corners in their right places,
    /// where s_topFace only asks for yellow on top.
    /// </summary>
    static readonly CubeFacet[] s_topCorners = [U9, R1, F3, U7, F1, L3, U1, L1, B3, U3, B1, R3];
    static readonly CubeFacet[] s_topEdges = [U2, B2, U4, L2, U6, R2, U8, F2];
    /// <summary>
    /// 28 facelets of 12 pieces; centres are left out because a look shows them anyway. Static
    /// fields are initialised in textual order, so this must stay below the three lists it spreads,
    /// or they would still be null here and the type would fail to initialise.
    /// </summary>
    static readonly CubeFacet[] s_firstTwoLayers = [.. s_cross, .. s_bottomCorners, .. s_middleEdges];

    /// <summary>
    /// Used both in the heading's text and in the steps, so the formula the reader sees and the one
    /// pictured cannot drift apart.
    /// </summary>
    const string TOP_CROSS = "F R U R' U' F'";
    /// <summary>
    /// TOP_CROSS backwards with each turn reversed. It must be changed together with TOP_CROSS,
    /// because the top cross states are built from the pair.
    /// </summary>
    const string INVERSE_TOP_CROSS = "F U R U' R' F'";
    const string SUNE = "R U R' U R U2 R'";
    /// <summary>
    /// SUNE backwards with each turn reversed (U2 is its own reverse). It is both a formula taught
    /// in its own right and a way to describe the state that one SUNE solves, so the two constants
    /// must change together.
    /// </summary>
    const string INVERSE_SUNE = "R U2 R' U' R U' R'";
    // Swaps the two front top corners; the two on the right (the headlights) stay.
    const string CORNER_SWAP = "F' L F' R2 F L' F' R2 F2";

    /// <summary>
    /// Holding Create rather than its result delays the text measuring until first use. The kept
    /// object also caches its strips by column count, so changing a picture's height or a margin
    /// after a strip was made does not move anything in that strip.
    /// </summary>
    static readonly PerHost<TutorialData> s_shared = new(Create);

    /// <summary>The tutorial, made and measured at the first request (after the window has chosen its font) and kept.</summary>
    public static TutorialData Shared => s_shared.Value;

    /// <summary>The tutorial with every picture measured for the font in use.</summary>
    public static TutorialData Create()
    {
        // Array order is both the reading order and the section index used by
        // TutorialCacheData.GetSectionTopPosition, so inserting a section shifts the index of
        // those after it.
        var data = new TutorialData
        {
            sections =
            [
                Section("认识魔方", TheCube()),
                Section("底层十字", BottomCross()),
                Section("底层角块", BottomCorners()),
                Section("中层棱块", MiddleEdges()),
                Section("顶层十字", TopCross()),
                Section("顶面同色", TopFace()),
                Section("顶层角块", TopCorners()),
                Section("顶层棱块", TopEdges()),
            ],
        };
        // Must come before anyone asks for a strip: TutorialCacheData.Init adds up picture.height
        // once and never looks again, so unmeasured pictures would leave wrong positions for good.
        TutorialCardLayout.Measure(data);
        return data;
    }

    static TutorialData.TutorialSection Section(string header, TutorialPicture[] pictures) => new() { header = header, itemsInOrder = pictures };

    /// <summary>
    /// Having no step, a heading gets its card height from label, title and text, plus a button row
    /// if there is a practice. The cube adds no height because it stands beside the label and
    /// title.
    /// </summary>
    static TutorialPicture Heading(string label, string title, string text, FacetCube? cube = null, TutorialPractice? practice = null) =>
        new() { heading = true, label = label, title = title, text = text, cube = cube, practice = practice };

    /// <summary>
    /// The step is what makes CardHeight reserve room for the pictures and the formula, and for the
    /// bottom row when showBottom is set.
    /// </summary>
    static TutorialPicture Step(string title, string text, TutorialStep step) => new() { title = title, text = text, step = step };

    /// <summary>
    /// Notation steps need only the turn itself: there is no case to recognise and nothing to keep.
    /// The first heading shows a solved cube, which is what a new FacetCube holds.
    /// </summary>
    static TutorialPicture[] TheCube() =>
    [
        Heading("入门", "认识魔方",
            "魔方有六个面。每个面正中的中心块固定不动，它的颜色就是这一面最终的颜色。" +
            "除中心块外，魔方由 8 个角块（三种颜色）和 12 个棱块（两种颜色）组成。" +
            "层先法一层一层地还原：先底层，再中层，最后顶层。本教程中白色在下、黄色在上、蓝色朝前、红色朝右；" +
            "图中灰色的块表示这一步不用管。", new FacetCube()),
        Heading("记号", "转动记号",
            "一个字母表示转动一层：R 右、L 左、U 上、D 下、F 前、B 后。只写字母表示顺时针转 90°" +
            "（正对着这一面看时的顺时针）；字母后加 ' 表示逆时针转 90°，加 2 表示转 180°。"),
        Step("R：右层顺时针", "正对右面看，顺时针转右层：前面的右列转到上面。", TutorialStep.Notation("R")),
        Step("R'：右层逆时针", "与 R 方向相反：上面的右列转到前面。", TutorialStep.Notation("R'")),
        Step("U：顶层顺时针", "从上往下看，顺时针转顶层：前面的一排转到左面。", TutorialStep.Notation("U")),
        Step("U'：顶层逆时针", "与 U 方向相反：前面的一排转到右面。", TutorialStep.Notation("U'")),
        Step("F：前层顺时针", "正对前面看，顺时针转前层：上面的一排转到右面。", TutorialStep.Notation("F")),
        Step("L：左层顺时针", "正对左面看，顺时针转左层：前面的左列转到下面。", TutorialStep.Notation("L")),
        Step("D：底层顺时针", "从下往上看，顺时针转底层：前面的一排转到右面。", TutorialStep.Notation("D")),
        Step("B：后层顺时针", "正对后面看，顺时针转后层：上面的后排转到左面。", TutorialStep.Notation("B")),
        Step("R2：转 180°", "右层转半圈，顺时针或逆时针转都一样。", TutorialStep.Notation("R2")),
    ];

    /// <summary>
    /// The empty first string means the formula ends on a solved cube, so the picture before it is
    /// that cube with the formula undone. For F2 this puts the white-blue edge at the top front
    /// with white on U8 and blue on F2, just as the listed colours say.
    /// </summary>
    static TutorialPicture[] BottomCross()
    {
        // Pieces are followed by their colours, so the four cross edges stay coloured wherever
        // they are, while corners and middle edges are grey.
        var look = new TutorialLook(s_cross, null);
        // The cross without the edge being placed. In U' R' F R, the R' carries the right cross
        // edge to the back right, F does not touch it there, and the last R brings it home, so
        // this list still holds at the end.
        CubeFacet[] kept = [D6, R8, D8, B8, D4, L8];
        return
        [
            Heading("第一步", "底层十字",
                "目标：在白色的底面拼出十字，并且每个白色棱块侧面的颜色与那一面的中心块相同。" +
                "一次放好一个棱块：先转动顶层，把棱块移到它要去的那一面的上方，再按下面的情况操作。" +
                "图中以白蓝棱块为例，放其他棱块时，把对应的一面转到前面即可。"),
            Step("白色朝上", "白蓝棱块在顶层前方，白色朝上，蓝色对着蓝色中心：转 F2，把它放到底层。",
                TutorialStep.Reaching("", "F2", look, kept, s_crossEdge, [(U8, Face.D), (F2, Face.F)], showBottom: true)),
            Step("白色朝前", "棱块在顶层前方，但白色朝前：先 U' 把它移到右面，再做 R' F R。两次 R 互相抵消，不会打乱右边已放好的棱块。",
                TutorialStep.Reaching("", "U' R' F R", look, kept, s_crossEdge, [(F2, Face.D), (U8, Face.F)], showBottom: true)),
            Step("棱块在中层", "棱块在前右之间，白色朝右：转 F，直接放进底层。在前左之间时转 F'。若棱块在底层但位置不对，先用 F2 把它转到顶层。",
                TutorialStep.Reaching("", "F", look, kept, s_crossEdge, [(R4, Face.D), (F6, Face.F)], showBottom: true)),
        ];
    }

    static TutorialPicture[] BottomCorners()
    {
        var look = new TutorialLook([.. s_cross, .. s_bottomCorners], null);
        // The cross and the other three corners; D3, F9 and R7 are absent because that corner is
        // the one being placed.
        CubeFacet[] kept = [.. s_cross, D1, F7, L9, D7, L7, B9, D9, B7, R9];
        return
        [
            Heading("第二步", "底层角块",
                "目标：放好四个白色角块，完成整个底层。先转动顶层，把角块移到它要去的位置的正上方" +
                "（图中是右前上方），再看白色朝哪边，选一种公式。"),
            Step("白色朝右", "角块在右前上方，白色朝向右面：做 R U R'。",
                TutorialStep.Reaching("", "R U R'", look, kept, s_bottomCorner, [(R1, Face.D), (F3, Face.F), (U9, Face.R)], showBottom: true)),
            Step("白色朝前", "角块在右前上方，白色朝向前面：做 F' U' F。",
                TutorialStep.Reaching("", "F' U' F", look, kept, s_bottomCorner, [(F3, Face.D), (R1, Face.R), (U9, Face.F)], showBottom: true)),
            Step("白色朝上", "白色朝上时，先把它变成前两种情况：做 R U2 R' U' 后再做 R U R'。角块在底层但位置或方向不对时，先做一次 R U R' 把它换到顶层。",
                TutorialStep.Reaching("", "R U2 R' U' R U R'", look, kept, s_bottomCorner, [(U9, Face.D), (F3, Face.R), (R1, Face.F)], showBottom: true)),
        ];
    }

    /// <summary>
    /// Each step keeps the first layer and the three middle edges it is not placing: the right-hand
    /// step omits F6 and R4, the left-hand step F4 and L6.
    /// </summary>
    static TutorialPicture[] MiddleEdges()
    {
        var look = new TutorialLook(s_firstTwoLayers, null);
        CubeFacet[] firstLayer = [.. s_cross, .. s_bottomCorners];
        return
        [
            Heading("第三步", "中层棱块",
                "目标：放好中层的四个棱块，完成前两层。在顶层找一个不带黄色的棱块，转动顶层，" +
                "让它侧面的颜色与前面中心相同，再看它顶上的颜色与右面还是左面的中心相同。"),
            Step("向右放", "顶上的颜色与右面中心相同：做 U R U' R' U' F' U F，棱块放进前右的位置。",
                TutorialStep.Reaching("", "U R U' R' U' F' U F", look, [.. firstLayer, F4, L6, B6, L4, B4, R6], s_rightEdge,
                    [(F2, Face.F), (U8, Face.R)])),
            Step("向左放", "顶上的颜色与左面中心相同：做 U' L' U L U F U' F'。中层棱块放错或方向反了时，用任一公式把一个黄色棱块放进去，就能把它换出来。",
                TutorialStep.Reaching("", "U' L' U L U F U' F'", look, [.. firstLayer, F6, R4, B6, L4, B4, R6], s_leftEdge,
                    [(F2, Face.F), (U8, Face.L)])),
        ];
    }

    static TutorialPicture[] TopCross()
    {
        // Only the top edges count here: the corners stay grey whatever their yellow.
        var look = new TutorialLook([.. s_firstTwoLayers, .. s_topCross], null);
        // The first string gives the turns from a solved cube to the state after the formula, and
        // the cases chain through it. The dot ends with yellow on U6 and U8; a half turn of the
        // top makes that U2 and U4, where the corner case starts. That ends with U4 and U6, the
        // line, and the line ends in the full cross. Changing one state means checking its
        // neighbours.
        return
        [
            Heading("第四步", "顶层十字",
                "目标：在顶面拼出黄色十字，侧面的颜色先不用管。只用一个公式 " + TOP_CROSS + "，按顶面黄色棱块的形状来做。"),
            Step("只有中心", "顶面只有中心是黄色：做一次公式，就会出现小拐角。",
                TutorialStep.Reaching(INVERSE_TOP_CROSS + " " + INVERSE_TOP_CROSS + " U2", TOP_CROSS, look, s_firstTwoLayers, [U6, U8],
                    [(U2, Face.R), (U4, Face.F), (U6, Face.B), (U8, Face.L)])),
            Step("小拐角", "转动顶层，把拐角放在左后方（黄色在后面和左面），做一次公式，变成一字。",
                TutorialStep.Reaching(INVERSE_TOP_CROSS, TOP_CROSS, look, s_firstTwoLayers, [U4, U6],
                    [(U2, Face.U), (U4, Face.U), (U6, Face.F), (U8, Face.B)])),
            Step("一字", "把一字横着放（左右方向），做一次公式，顶层十字就完成了。",
                TutorialStep.Reaching("", TOP_CROSS, look, s_firstTwoLayers, s_topCross,
                    [(U4, Face.U), (U6, Face.U), (U2, Face.F), (U8, Face.R)])),
        ];
    }

    static TutorialPicture[] TopFace()
    {
        // Showing the colour of U instead of more pieces lights up yellow stickers wherever they
        // are on the top pieces and keeps their side colours grey.
        var look = new TutorialLook(s_firstTwoLayers, Face.U);
        // The cross is kept by its upper stickers only, so the formula may swap top edges among
        // themselves as long as yellow stays up.
        CubeFacet[] kept = [.. s_firstTwoLayers, .. s_topCross];
        return
        [
            Heading("第五步", "顶面同色",
                "目标：让整个顶面变成黄色。公式是 " + SUNE + "（反过来的小鱼用它的反向公式），看黄色朝上的角块有几个，决定怎样拿魔方。",
                practice: new TutorialPractice(LastLayerStep.Oll, ["21", "22", "23", "24", "25", "26", "27"])),
            Step("一个角朝上（小鱼）", "把黄色朝上的角放在左前方，若右前角的黄色朝前，做一次公式，顶面就全黄了。",
                TutorialStep.Reaching("", SUNE, look, kept, s_topFace, [(U7, Face.U), (F3, Face.U), (U1, Face.R), (U3, Face.F), (U9, Face.L)])),
            Step("一个角朝上（反向小鱼）", "黄色朝上的角在左前方，右前角的黄色却朝向右面：这是反过来的小鱼。转动顶层，把黄色朝上的角放在右后方，" +
                "让右前角的黄色朝右，做反向公式 " + INVERSE_SUNE + "，顶面就全黄了。",
                TutorialStep.Reaching("", INVERSE_SUNE, look, kept, s_topFace, [(U3, Face.U), (R1, Face.U), (U1, Face.F), (U7, Face.R), (U9, Face.B)])),
            Step("没有角朝上", "转动顶层，让左前角的黄色朝向左面，做一次公式，会变成小鱼。",
                TutorialStep.Reaching(INVERSE_SUNE, SUNE, look, kept, [U7],
                    [(L3, Face.U)])),
            Step("两个角朝上", "转动顶层，让左前角的黄色朝向前面，做一次公式，也会变成小鱼，再按小鱼来做。",
                TutorialStep.Reaching(SUNE + " U", SUNE, look, kept, [U9], [(F1, Face.U)])),
        ];
    }

    /// <summary>
    /// The top face is now in the kept list, so corners may change places but must keep yellow up.
    /// R1 and R3 both blue are the headlights on the right. The look names the corners as pieces to
    /// show their side colours; top edges show just their yellow.
    /// </summary>
    static TutorialPicture[] TopCorners() =>
    [
        Heading("第六步", "顶层角块",
            "目标：把四个顶层角块换到正确的位置。看侧面：同一面上的两个顶层角块颜色相同，就叫“车灯”。" +
            "如果四面都没有车灯，先任意做一次公式，就会出现车灯。",
            practice: new TutorialPractice(LastLayerStep.Pll, ["Aa", "Ab", "E"])),
        Step("有车灯", "转动顶层，把车灯放在右面，做 " + CORNER_SWAP + "，四个角块就都到位了；再转动顶层，让角块与侧面颜色对齐。",
            TutorialStep.Reaching("", CORNER_SWAP, new TutorialLook([.. s_firstTwoLayers, .. s_topCorners], Face.U),
                [.. s_firstTwoLayers, .. s_topFace], s_topCorners, [(R1, Face.F), (R3, Face.F)])),
    ];

    static TutorialPicture[] TopEdges()
    {
        // Everything but the side stickers of the top edges is kept, leaving only their places
        // open. The two formulas are each other's reverse, and F2 tells the cases apart: red there
        // means the front edge belongs on the right, and the colour of L means it belongs on the
        // left.
        CubeFacet[] kept = [.. s_firstTwoLayers, .. s_topFace, .. s_topCorners];
        return
        [
            Heading("第七步", "顶层棱块",
                "最后一步：调换顶层棱块的位置。如果有一面已经完全还原，把它放在后面；如果没有，先做一次下面任一公式。",
                practice: new TutorialPractice(LastLayerStep.Pll, ["Ua", "Ub", "H", "Z"])),
            Step("三个棱块逆时针轮换", "已还原的一面在后面，从上往下看，其余三个棱块要逆时针轮换（前→右→左）：做 R U' R U R U R U' R' U' R2。",
                TutorialStep.Reaching("", "R U' R U R U R U' R' U' R2", TutorialLook.Everything, kept, s_topEdges,
                    [(B1, Face.B), (B2, Face.B), (B3, Face.B), (F2, Face.R)])),
            Step("三个棱块顺时针轮换", "要顺时针轮换（前→左→右）时，做 R2 U R U R' U' R' U' R' U R'。转完魔方就还原了！",
                TutorialStep.Reaching("", "R2 U R U R' U' R' U' R' U R'", TutorialLook.Everything, kept, s_topEdges,
                    [(B1, Face.B), (B2, Face.B), (B3, Face.B), (F2, Face.L)])),
            Heading("完成", "恭喜你！",
                "魔方已经还原了。多练习几遍，把每一步的公式记熟；熟练以后，可以用计时器挑战更快的速度。", new FacetCube()),
        ];
    }
}
