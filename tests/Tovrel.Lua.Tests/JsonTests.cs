/*
 * Checks the script module rapidjson from inside Lua. The constructor loads it into the global
 * json before each test, and the chunks of the test rely on that.
 */
namespace Tovrel.Lua.Tests;

public sealed class JsonTests : ScriptTest
{
    public JsonTests() => Run("json = require 'rapidjson'");

    /// <summary>
    /// The long brackets keep Lua from reading the escapes in the text. Numbers must keep their
    /// kind: 1.0 does not become 1, and the largest long stays exact.
    /// </summary>
    [Theory]
    [InlineData("""{"a":null,"b":[],"c":{},"d":[null,1,null]}""")]
    [InlineData("""[9223372036854775807,-1,1.0,0.1,1E+100,true,false]""")]
    [InlineData("""{"1":"水晶\n\"\u0000"}""")]
    [InlineData("null")]
    public void Decoding_and_encoding_gives_the_text_back(string text) =>
        Assert.Equal(text, Eval<string>($"json.encode(json.decode([==[{text}]==]))"));

    [Fact]
    public void Tables_of_a_script_are_arrays_or_objects_by_their_keys_or_their_mark()
    {
        Run("""local t = json.decode('{"n":null,"list":[5]}') assert(t.n == json.null and t.list[1] == 5 and t.none == nil)""");
        // The gap in { 1, nil, 3 } makes it an object with the keys "1" and "3", and an unmarked
        // empty table is an object too.
        Assert.Equal(
            """[[1,2],{},[],{"1":5},{"1":1,"3":3},null]""",
            Eval<string>("json.encode({ { 1, 2 }, {}, json.array(), json.object({ 5 }), { 1, nil, 3 }, json.null })"));
    }

    /// <summary>
    /// A table that contains itself would have no end, and 0 / 0 is not a number, which JSON cannot
    /// write.
    /// </summary>
    [Theory]
    [InlineData("json.decode('{\"a\":')", "malformed JSON")]
    [InlineData("json.decode(('['):rep(100000))", "malformed JSON")]
    [InlineData("json.decode('\"\\255\"')", "malformed JSON")]
    [InlineData("local t = {} t.a, t.b = t, t json.encode(t)", "holds itself")]
    [InlineData("json.encode(0 / 0)", "cannot hold number")]
    [InlineData("json.encode({ print })", "cannot hold function")]
    [InlineData("json.encode('\\255')", "not UTF-8")]
    public void What_JSON_cannot_be_is_an_error(string text, string error) => Fails(text, error);
}
