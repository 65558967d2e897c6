/*
 * Holds the GLSL source that RaylibRenderer3D.Load compiles into four shader programs. The depth
 * pair fills the shadow map, which the lit pair then samples while shading the meshes. The
 * finished picture reaches the window through one of two fragment shaders: the edge pass at full
 * size, or the stretch pass while the camera flies. Those two are loaded with no vertex source, so
 * raylib's default vertex shader supplies their fragTexCoord. Both darken corners by the same
 * formula, down to 1 - 0.5 * 0.45 = 0.775, so a change to one alone makes brightness jump when a
 * flight starts or stops. Load finds uniforms by name, so a rename must be made there too.
 */
namespace Vantor.Desktop;

/// <summary>The GLSL of the 3D pass: lit surfaces with a filtered shadow map, depth for the shadow map, and an edge-smoothing pass.</summary>
static class Shaders3D
{
    /// <summary>
    /// Carries each vertex into world space for lighting and into the light's clip space for the
    /// shadow lookup. The normal goes in with w = 0, so that a translation in the matrix cannot
    /// bend it, and LitFragment normalizes it again because interpolation between vertices shortens
    /// it. fragLight leaves here undivided: LitFragment divides by w and maps -1..1 to 0..1, so a
    /// light-space x of 0.5 reads the map at 0.75. Load stores the locations of matModel and
    /// matNormal in the shader's own table, where raylib looks when it draws a mesh. The out names
    /// and types must match the in declarations of LitFragment.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            fragLight = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Twelve taps on a rotated disc soften the shadow's edge; the small bias grows on surfaces turned from the light.
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D shadowMap;
        uniform vec3 keyDir;
        uniform vec3 keyColor;
        uniform vec3 fillDir;
        uniform vec3 fillColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float shine;
        uniform float emission;
        uniform float shadowStrength;
        uniform float shadowSoftness;
        uniform float texel;
        out vec4 finalColor;
        const vec2 disc[12] = vec2[](
            vec2(-0.326, -0.406), vec2(-0.840, -0.074), vec2(-0.696, 0.457), vec2(-0.203, 0.621),
            vec2(0.962, -0.195), vec2(0.473, -0.480), vec2(0.519, 0.767), vec2(0.185, -0.893),
            vec2(0.507, 0.064), vec2(0.896, 0.412), vec2(-0.322, -0.933), vec2(-0.792, -0.598));
        float lit(vec3 n)
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.0025 * (1.0 - dot(n, -keyDir)), 0.0006);
            float angle = fract(sin(dot(fragPosition.xz, vec2(12.9898, 78.233))) * 43758.5453) * 6.2831;
            mat2 turn = mat2(cos(angle), sin(angle), -sin(angle), cos(angle));
            float sum = 0.0;
            for (int i = 0; i < 12; i++)
            {
                float depth = texture(shadowMap, p.xy + turn * disc[i] * texel * shadowSoftness).r;
                sum += p.z - bias > depth ? 0.0 : 1.0;
            }
            return sum / 12.0;
        }
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float key = max(dot(n, -keyDir), 0.0);
            float shadow = key > 0.0 ? mix(1.0, lit(n), shadowStrength) : 1.0 - shadowStrength * 0.5;
            vec3 light = ambient + fillColor * max(dot(n, -fillDir), 0.0) + keyColor * key * shadow;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 h = normalize(-keyDir + v);
            float spec = pow(max(dot(n, h), 0.0), 8.0 + shine * 56.0) * shine * 0.45 * shadow;
            vec3 color = tex.rgb * fragColor.rgb * light + keyColor * spec;
            color = mix(color, tex.rgb * (0.85 + 0.15 * fragColor.rgb), emission);
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>
    /// Needs the position alone, since nothing but depth is wanted from this pass. For the
    /// comparison in LitFragment to hold, mvp here must place a vertex where lightVP * matModel
    /// places it in LitVertex; if the two differ, shadows slide away from the pieces that cast
    /// them.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The colour is a filler: the useful result is the depth the GPU writes for each fragment,
    /// which LitFragment reads from the red channel of shadowMap. A surface facing the light
    /// squarely gets the smallest bias, 0.0006, so at depth 0.5 it compares 0.4994: a stored 0.4990
    /// shades that tap, a stored 0.4997 leaves it lit. No texture is sampled and nothing is
    /// discarded, so transparent texels cast a shadow like solid ones.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // Smooths stair-stepped edges by blending along the direction of least contrast, then darkens the corners of the view a touch.
    public const string EdgeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 pixel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 m = texture(texture0, uv).rgb;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * pixel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * pixel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * pixel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * pixel).rgb;
            float lm = luma(m), lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec3 color = m;
            if (hi - lo > max(0.04, hi * 0.12))
            {
                vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), ((lnw + lsw) - (lne + lse)));
                float reduce = max((lnw + lne + lsw + lse) * 0.03125, 0.0078);
                float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
                dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * pixel;
                vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
                vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
                float lb = luma(b);
                color = (lb < lo || lb > hi) ? a : b;
            }
            vec2 c = uv - 0.5;
            color *= 1.0 - dot(c, c) * 0.45;
            finalColor = vec4(color, 1.0);
        }
        """;

    // A picture drawn small while the camera flies, stretched to the window with the same darkened corners.
    public const string StretchFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec2 c = fragTexCoord - 0.5;
            finalColor = vec4(texture(texture0, fragTexCoord).rgb * (1.0 - dot(c, c) * 0.45), 1.0);
        }
        """;
}
