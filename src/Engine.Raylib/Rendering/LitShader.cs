using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The 3D shader: vertex colour x material colour x texture, lit by an ambient and a shadowing directional light, plus emission.</summary>
/// <remarks>
/// texture0 is the surface's texture; texture1 the light's depth picture, bound by raylib as material map 1. Each surface
/// draws with the variant compiled for what it uses (shadows, lighting, a texture), made on first use. While
/// <see cref="LightShare"/> is set, every variant also writes, to a second colour picture, the part of its colour the
/// directional light gave and a shadow could take away.
/// </remarks>
internal sealed class LitShader : IDisposable
{
    // The highlight's falloff, x to the 40th, by squaring: pow's logarithm and exponent cost a CPU rasteriser far more.
    private const string ShineSource = """
        float Shine(float x)
        {
            float x2 = x * x;
            float x4 = x2 * x2;
            float x8 = x4 * x4;
            float x32 = x8 * x8 * x8 * x8;
            return x32 * x8;
        }

        """;

    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        #ifdef SHADOWS
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;
        out vec3 fragLightPosition;
        #endif
        #ifdef VERTEX_LIGHT
        uniform vec3 ambientColor;
        uniform vec3 lightDirection; // of unit length
        uniform vec3 lightColor;
        uniform vec3 viewPosition;
        uniform float specularStrength;
        uniform vec4 baseColor;
        out vec4 fragLit;
        #ifdef TEXTURED
        out vec3 fragShine;
        #endif
        #endif
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = mat3(matNormal) * vertexNormal;
        #ifdef SHADOWS
            // Where the point falls in the light's depth picture, nudged off its surface against acne. The light's projection
            // is orthographic, so this is linear across a triangle and is worked out at the corners rather than per pixel.
            vec4 seen = lightViewProjection * vec4(fragPosition + normalize(fragNormal) * shadowNormalOffset, 1.0);
            fragLightPosition = seen.xyz * 0.5 + 0.5;
        #endif
        #ifdef VERTEX_LIGHT
            // The same terms as the per-pixel light, worked out at the corners: the light preset's cheaper look.
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            float facing = dot(n, toLight);
            float diffuse = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
            vec3 halfway = normalize(toLight + normalize(viewPosition - fragPosition));
            float specular = facing > 0.0 ? Shine(max(dot(n, halfway), 0.0)) * specularStrength : 0.0;
            // The colour goes on as one value (two with a texture): a software rasteriser sets up, triangle by triangle,
            // every value the corners hand on.
            vec3 light = ambientColor * (0.8 + 0.2 * n.y) + lightColor * diffuse;
            vec4 tint = vertexColor * baseColor;
        #ifdef TEXTURED
            fragLit = vec4(tint.rgb * light, tint.a);
            fragShine = lightColor * specular;
        #else
            fragLit = vec4(tint.rgb * light + lightColor * specular, tint.a);
        #endif
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lighting works in world space. A soft wrap on the diffuse term and a sky/ground tint on the ambient term
    // keep the unlit sides readable instead of flat black. Shadows, lighting and texturing are compiled in or out
    // (see Variant), since a software rasteriser pays for both sides of a branch.
    private const string FragmentSource = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 ambientColor;
        uniform vec3 lightDirection; // of unit length
        uniform vec3 lightColor;
        uniform vec3 viewPosition;
        uniform float specularStrength;
        uniform int transparent;
        uniform int flipTextureY;
        #ifdef LIGHT_SHARE
        layout(location = 0) out vec4 finalColor;
        layout(location = 1) out vec4 lightShare;
        #else
        out vec4 finalColor;
        #endif
        #ifdef VERTEX_LIGHT
        in vec4 fragLit;
        #ifdef TEXTURED
        in vec3 fragShine;
        #endif
        #endif
        #ifdef SHADOWS
        in vec3 fragLightPosition;
        #endif

        void main()
        {
        #ifdef VERTEX_LIGHT
        #ifdef TEXTURED
            vec2 uv = fragTexCoord;
            if (flipTextureY == 1) uv.y = 1.0 - uv.y;
            vec4 texel = texture(texture0, uv);
            finalColor = vec4(texel.rgb * fragLit.rgb + fragShine + emission, transparent == 1 ? texel.a * fragLit.a : 1.0);
        #else
            finalColor = vec4(fragLit.rgb + emission, transparent == 1 ? fragLit.a : 1.0);
        #endif
        #else
        #ifdef TEXTURED
            vec2 uv = fragTexCoord;
            if (flipTextureY == 1) uv.y = 1.0 - uv.y;
            vec4 albedo = texture(texture0, uv) * fragColor * baseColor;
        #else
            vec4 albedo = fragColor * baseColor;
        #endif
            float alpha = transparent == 1 ? albedo.a : 1.0;
        #ifdef LIGHT_SHARE
            lightShare = vec4(0.0, 0.0, 0.0, 1.0);
        #endif
        #ifdef UNLIT
            finalColor = vec4(albedo.rgb + emission, alpha);
        #else
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            float facing = dot(n, toLight);
            float diffuse = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
            vec3 toEye = normalize(viewPosition - fragPosition);
            vec3 halfway = normalize(toLight + toEye);
            float specular = facing > 0.0 ? Shine(max(dot(n, halfway), 0.0)) * specularStrength : 0.0;
            vec3 direct = lightColor * (albedo.rgb * diffuse + specular);
        #ifdef SHADOWS
            // Where the surface turns away the depth test is unreliable; the wrapped light fades out there anyway.
            float shadowWeight = smoothstep(0.0, 0.15, facing);
            float visibility = mix(1.0, LightVisibility(texture1, fragLightPosition), shadowWeight);
        #ifdef LIGHT_SHARE
            // A shadow that covers the whole lookup later takes away this much.
            lightShare = vec4(direct * shadowWeight, 1.0);
        #endif
        #else
            float visibility = 1.0;
        #endif
            float sky = 0.8 + 0.2 * n.y;
            vec3 lit = albedo.rgb * ambientColor * sky + direct * visibility + emission;
            finalColor = vec4(lit, alpha);
        #endif
        #endif
        }
        """;

    private readonly Variant?[] _variants = new Variant?[Variant.Count];
    private SceneValues _scene;
    private int _pass;

    /// <summary>While set, surfaces also write the light's share of their colour to the second colour attachment.</summary>
    public bool LightShare { get; set; }

    /// <summary>Starts a camera's pass: every variant takes the scene's values before its first surface.</summary>
    public void SetScene(Vector3 ambient, Vector3 lightDirection, Vector3 lightColor, Vector3 viewPosition, bool shadows,
        Matrix4x4 lightViewProjection, float normalOffset, bool perVertex)
    {
        _scene = new SceneValues(ambient, Vector3.Normalize(lightDirection), lightColor, viewPosition, shadows, lightViewProjection, normalOffset, perVertex);
        _pass++;
    }

    /// <summary>Picks the variant for one surface, sets its look, and returns the shader to draw it with.</summary>
    public Shader SetSurface(Vector4 color, Vector3 emission, float specular, bool unlit, bool transparent, bool textured, bool flipTextureY)
    {
        var key = Variant.Key(_scene.Shadows && !unlit, unlit, textured, _scene.PerVertex && !unlit && !_scene.Shadows, LightShare);
        var variant = _variants[key] ??= new Variant(key);
        if (variant.Pass != _pass)
        {
            variant.Pass = _pass;
            variant.SetScene(_scene);
        }
        variant.SetSurface(color, emission, specular, transparent, flipTextureY);
        return variant.Shader;
    }

    /// <summary>The shader of a variant without shadows, lit per pixel or (the light preset's) per vertex, compiled now if
    /// it is not yet; for warming the driver up.</summary>
    public Shader Prepare(bool unlit, bool textured, bool perVertex)
    {
        var key = Variant.Key(false, unlit, textured, perVertex && !unlit, false);
        return (_variants[key] ??= new Variant(key)).Shader;
    }

    public void Dispose()
    {
        foreach (var variant in _variants) variant?.Dispose();
        Array.Clear(_variants);
    }

    private readonly record struct SceneValues(Vector3 Ambient, Vector3 LightDirection, Vector3 LightColor, Vector3 ViewPosition,
        bool Shadows, Matrix4x4 LightViewProjection, float NormalOffset, bool PerVertex);

    // One compiled combination of the shader's optional parts, with its uniform locations; made when first drawn with.
    private sealed class Variant : IDisposable
    {
        public const int Count = 32;
        private const int ShadowBit = 1;
        private const int UnlitBit = 2;
        private const int TexturedBit = 4;
        private const int VertexLightBit = 8;
        private const int LightShareBit = 16;

        private readonly int _baseColor;
        private readonly int _emission;
        private readonly int _ambientColor;
        private readonly int _lightDirection;
        private readonly int _lightColor;
        private readonly int _viewPosition;
        private readonly int _specular;
        private readonly int _transparent;
        private readonly int _flipTextureY;
        private readonly int _lightViewProjection;
        private readonly int _shadowNormalOffset;

        public Variant(int key)
        {
            var shadows = (key & ShadowBit) != 0;
            // Both stages share the lighting, shadow and texture defines.
            var shared = "#version 330\n" + ((key & VertexLightBit) != 0 ? "#define VERTEX_LIGHT\n" : "") + (shadows ? "#define SHADOWS\n" : "")
                + ((key & TexturedBit) != 0 ? "#define TEXTURED\n" : "");
            var defines = shared
                + ((key & UnlitBit) != 0 ? "#define UNLIT\n" : "")
                + ((key & LightShareBit) != 0 ? "#define LIGHT_SHARE\n" : "");
            Shader = LoadShaderFromMemory(shared + ShineSource + VertexSource, defines + ShineSource + ShadowMap.LookupSource + FragmentSource);
            if (!IsShaderValid(Shader)) throw new InvalidOperationException($"The 3D shader (variant {key}) did not compile.");
            _baseColor = GetShaderLocation(Shader, "baseColor");
            _emission = GetShaderLocation(Shader, "emission");
            _ambientColor = GetShaderLocation(Shader, "ambientColor");
            _lightDirection = GetShaderLocation(Shader, "lightDirection");
            _lightColor = GetShaderLocation(Shader, "lightColor");
            _viewPosition = GetShaderLocation(Shader, "viewPosition");
            _specular = GetShaderLocation(Shader, "specularStrength");
            _transparent = GetShaderLocation(Shader, "transparent");
            _flipTextureY = GetShaderLocation(Shader, "flipTextureY");
            _lightViewProjection = GetShaderLocation(Shader, "lightViewProjection");
            _shadowNormalOffset = GetShaderLocation(Shader, "shadowNormalOffset");
        }

        public Shader Shader { get; }

        /// <summary>The camera pass whose scene values this variant holds.</summary>
        public int Pass { get; set; } = -1;

        public static int Key(bool shadows, bool unlit, bool textured, bool vertexLight, bool lightShare) =>
            (shadows ? ShadowBit : 0) | (unlit ? UnlitBit : 0) | (textured ? TexturedBit : 0) | (vertexLight ? VertexLightBit : 0)
            | (lightShare ? LightShareBit : 0);

        public void SetScene(in SceneValues scene)
        {
            SetShaderValue(Shader, _ambientColor, scene.Ambient, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _lightDirection, scene.LightDirection, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _lightColor, scene.LightColor, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _viewPosition, scene.ViewPosition, ShaderUniformDataType.Vec3);
            if (!scene.Shadows) return;
            SetShaderValueMatrix(Shader, _lightViewProjection, RaylibConvert.ToRaylib(scene.LightViewProjection));
            SetShaderValue(Shader, _shadowNormalOffset, scene.NormalOffset, ShaderUniformDataType.Float);
        }

        public void SetSurface(Vector4 color, Vector3 emission, float specular, bool transparent, bool flipTextureY)
        {
            SetShaderValue(Shader, _baseColor, color, ShaderUniformDataType.Vec4);
            SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, _specular, specular, ShaderUniformDataType.Float);
            SetShaderValue(Shader, _transparent, transparent ? 1 : 0, ShaderUniformDataType.Int);
            SetShaderValue(Shader, _flipTextureY, flipTextureY ? 1 : 0, ShaderUniformDataType.Int);
        }

        public void Dispose() => UnloadShader(Shader);
    }
}
