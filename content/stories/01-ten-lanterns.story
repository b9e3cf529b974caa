# The first map: each world opens with its first stage, and its lantern is lit after its last.

== passage a lantern is lit
darken 0.4
hide-screens
hide-fighters
camera 52 2.4 -10.5, 4 0 0
prop 1, 52 0 1.5: Story/GreatLantern
enter Aldous, 50.2 0 -0.4, 0 150 0
enter Wren, 54 0 0, 0 215 0
enter Cinder, 55.4 0 0.8, 0 225 0
camera 52 2.2 -9.3, 0, 5
sound FX_ResultSucess
lighten 0.6
act Aldous (then 1): Victory

== battle Easy 1-12, round 3 ends
use a lantern is lit
Aldous: It took! And the spark is no smaller for it.
Vesper: That's what he never understood. He thinks that if you give light away, you have less.
Wren: How long have you been standing in my shadow?
Vesper: Since Tuesday. It's very comfortable. Nine to go.

== battle Easy 2-1, round 1 starts
Wren: Gloomcap Wood. Keep to the path, and if a mushroom says hello, don't be drawn in.
Neve: It has already asked after my mother.

== battle Easy 2-12, round 3 ends
use a lantern is lit
The Spore Queen: Oh. Is that what my children look like? He told me the light would show them ugly.
Aldous: They're quite nice, ma'am. Especially the spotted one.
Wren: So he doesn't only put the lanterns out. He talks somebody into wanting it.

== battle Easy 3-1, round 1 starts
Corwin: Four minutes late! The tide has been late ever since the lighthouse died, and it will not look me in the eye.
Cinder: We'll fix the lantern. You two can work on the rest.

== battle Easy 3-12, round 3 ends
use a lantern is lit
Corwin: On the second. Thank you. This washed up, by the way: a lamplighter's log. The last page is in a royal hand.
Aldous: "Forty years I have lit them, and nobody once looked up." The Hollow King was a lamplighter?

== battle Easy 4-1, round 1 starts
Ishara: Follow my arrow, and walk where it lands. The fourth lantern is in the Glass Tomb, under a pharaoh.
Garrick: Under him?
Ishara: He is sitting on it.

== battle Easy 4-12, round 3 ends
use a lantern is lit
Ishara: There. Every caravan in the dunes has just turned its head.
Aldous: Did anyone ever thank the man who used to light it?
Ishara: There was a man? We thought it simply came on.

== battle Easy 5-1, round 1 starts
Sigrun: The pass is shut. The mountain has got up and is walking about in it.
Cinder: Good. I was afraid I'd have nothing big enough to melt.

== battle Easy 5-12, round 3 ends
use a lantern is lit
Neve: Five. Aldous, your ears are blue. Put your hood up for a bit.
Aldous: It would smother the spark. I don't mind.
Vesper: He used to say that. "I don't mind." Every night, a little quieter. Somebody get the boy a scarf.

== battle Easy 6-1, round 1 starts
Garrick: The Cinder Forge. My father's in there. He's the...
Wren: Go on. Just this once.
Garrick: He's the smith. And I'm getting him out.

== battle Easy 6-12, round 3 ends
use a lantern is lit
Pyrrhax: The whispering has stopped. It said that my hatchlings only came home for the warmth.
Kazran: I came home for you, Mother. Also, I've brought washing.
Garrick: Father looked at my hammer and said "hm". He's never said "hm" before!

== battle Easy 7-1, round 1 starts
Cinder: A thousand steps. Who puts a lantern at the top of a thousand steps?
Aldous: I was wondering who carried the oil.

== battle Easy 7-12, round 3 ends
use a lantern is lit
Wren: You can see them all from here. Seven lights, in a line.
Tancred: He loved this view. His name was Emeric, and he was my friend. I promised to come up and see it with him.
Tancred: I was always going to. Take me with you. I have a knot to untie.

== battle Easy 8-1, round 1 starts
Vesper: Mirrors. They show what you're afraid of being. I don't show up at all, so that's tactful.
Aldous: That one is me, with a crown on.

== battle Easy 8-12, round 3 ends
use a lantern is lit
Aldous: I polished it for six years, and nobody looked up for me either. What if I go hollow too?
Wren: I looked up. Every night, from the Greenway. It's how I knew the way home.
Wren: I ought to have said. I'm saying it now. Late, as usual.

== battle Easy 9-1, round 1 starts
Grizel: Mind the graves. I've only just got them all back in.
Neve: Why is that willow crying?
Grizel: She's the only one who noticed he'd gone.

== battle Easy 9-12, round 3 ends
use a lantern is lit
Widow Willow: He ate his supper under my branches, always alone. Do not only beat him, children. He has been beaten for years.
Cinder: Can we beat him a bit?
Widow Willow: A bit, yes.

== battle Easy 10-1, round 1 starts
Vesper: Home. Wipe your feet. No, don't, he'd hate that.
Aldous: The spark is shaking.
Wren: That's you, Aldous. It's all right. So am I.

== battle Easy 10-12, round 3 starts
The Hollow King: Nine lanterns, little squire. And who has thanked you?
Aldous: Quite a lot of people, sir. That's why I came. I think they meant some of it for you.
The Hollow King: Put. It. Out.

== battle Easy 10-12, round 3 ends
use a lantern is lit
Aldous: I can't reach the wick on this one, sir. Would you show me how it's done?
The Hollow King: You trim it first. Slantwise. There... oh. They are all looking up.
Tancred: It's a fine view, Emeric. I'm sorry I took so long.
Vesper: He's casting a shadow again. A new one. Good: I'm busy.
darken 1
caption: Ten lanterns burned in Vantorel. Across the sea, something noticed.
wait 3
