/*
 * Compiles the GLSL program that draws meshes and hands over the values it needs. The constructor
 * builds the program and looks up its uniform locations, which the two setters then write to.
 * SceneRenderer puts Shader in its material, calls SetScene once per camera and SetSurface before
 * each batch, then draws the batch instanced. Uniform values stay in the program until
 * overwritten, so both setters must run before the draw they are meant for.
 */
using System.Numerics;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>
/// The 3D surface shader: ambient light plus one directional light with a soft Blinn-Phong highlight,
/// the material's colour times its texture (white when it has none), or the plain colour when unlit.
/// Every draw is instanced: objects sharing a mesh and a material go to the GPU in one call, each with
/// its own model matrix as a per-instance attribute.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The instance matrix already takes the vertex to world space, so mvp must hold only view and
    /// projection here.
    /// </summary>
    const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            // Objects are scaled evenly, so the model matrix turns normals correctly.
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The wrapped term runs from 1.0 facing the light, through 0.1 edge-on (0.2 * 0.5), to 0
    /// facing away. The highlight is cut off where diffuse is 0, so it can't show on the unlit
    /// side.
    /// </summary>
    const string FRAGMENT = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;   // towards the light, world space
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float specularStrength;
        uniform float shininess;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (unlit > 0.5) { finalColor = albedo; return; }
            vec3 normal = normalize(fragNormal);
            if (!gl_FrontFacing) normal = -normal;
            vec3 toLight = normalize(lightDirection);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float diffuse = max(dot(normal, toLight), 0.0);
            // Half-Lambert wrap keeps the shadowed sides readable instead of black.
            float wrapped = diffuse * 0.8 + 0.2 * (dot(normal, toLight) * 0.5 + 0.5);
            vec3 halfway = normalize(toLight + toEye);
            float specular = diffuse > 0.0 ? pow(max(dot(normal, halfway), 0.0), shininess) * specularStrength : 0.0;
            vec3 lit = albedo.rgb * (ambientColor + lightColor * wrapped) + lightColor * specular;
            finalColor = vec4(lit, albedo.a);
        }
        """;

    /// <summary>
    /// Each name looked up must match a uniform in FRAGMENT: a missing one gives location -1, which
    /// OpenGL ignores without an error.
    /// </summary>
    readonly int _lightDirection, _lightColor, _ambientColor, _viewPosition, _specularStrength, _shininess, _unlit;

    public LitShader()
    {
        // raylib binds its standard names by itself, such as vertexPosition, mvp, texture0 and
        // colDiffuse, so renaming those in the GLSL would break the link.
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(VERTEX, FRAGMENT);
        // raylib feeds instance matrices through the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDirection = Raylib_cs.Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib_cs.Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib_cs.Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = Raylib_cs.Raylib.GetShaderLocation(Shader, "viewPosition");
        _specularStrength = Raylib_cs.Raylib.GetShaderLocation(Shader, "specularStrength");
        _shininess = Raylib_cs.Raylib.GetShaderLocation(Shader, "shininess");
        _unlit = Raylib_cs.Raylib.GetShaderLocation(Shader, "unlit");
    }

    /// <summary>
    /// A struct, so callers get a copy, but Locs is a pointer: the slot set in the constructor is
    /// seen through each copy.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>Light and eye for a frame, all in OpenGL's world frame.</summary>
    public void SetScene(Vector3 towardsLight, Vector3 lightColor, Vector3 ambientColor, Vector3 eye)
    {
        Set(_lightDirection, towardsLight);
        Set(_lightColor, lightColor);
        Set(_ambientColor, ambientColor);
        Set(_viewPosition, eye);
    }

    /// <summary>
    /// Shininess is held at 1 or more, because an exponent of 0 would make pow return 1 and spread
    /// the highlight over the whole lit side. The unlit flag travels as 1 or 0 and the shader tests
    /// it against 0.5.
    /// </summary>
    public void SetSurface(float specularStrength, float shininess, bool unlit)
    {
        Set(_specularStrength, specularStrength);
        Set(_shininess, MathF.Max(1f, shininess));
        Set(_unlit, unlit ? 1f : 0f);
    }

    /// <summary>
    /// The parameter lives on the stack, so its address needs no pinning and is valid for the
    /// length of the call.
    /// </summary>
    void Set(int location, Vector3 value) =>
        Raylib_cs.Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    void Set(int location, float value) =>
        Raylib_cs.Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);

    /// <summary>
    /// This frees the Locs array too, so copies of Shader must not be used afterwards.
    /// </summary>
    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
