# The second map, in search of the voice that hollowed the king.

== battle Pain 1-1, round 1 starts
Vesper: Emeric says the whispering began before he was hollow. It came over the water, from here.
Cinder: Palm trees. Why does evil never live anywhere this nice at home?

== battle Pain 1-20, round 3 ends
use a lantern is lit
Old Barnacle: A light? We have never had one of our own. We only watched yours, and sank the ships that came from it.
Aldous: Then this one is yours. Somebody will need to polish it. Do thank them.

== battle Pain 2-1, round 1 starts
Oriel: It has been autumn here for three hundred years. The trees are too frightened to let go.
Wren: Frightened of what?
Oriel: Something told them there would be no spring.

== battle Pain 2-20, round 3 ends
use a lantern is lit
Neve: The leaves are coming down. All of them. On me.
Oriel: And there are buds underneath. There always were.

== battle Pain 3-1, round 1 starts
Garrick: They built an engine to make a sun, and it has been winding itself up ever since.
Cinder: I'd have given that full marks.

== battle Pain 3-20, round 3 ends
use a lantern is lit
The Great Engine: QUERY. THAT IS A VERY SMALL SUN.
Aldous: It only has to last until morning. Then you light it again.
The Great Engine: AGAIN. YES. THAT HAD NOT BEEN CONSIDERED.

== battle Pain 4-1, round 1 starts
Tuuli: The tracks go north. Whatever made them has eaten ten stars, and it is not slowing down.
Wren: Footprints with nothing inside them. I've followed these before.

== battle Pain 4-20, round 3 ends
use a lantern is lit
Tuuli: There is your ribbon back, sky. I said I would.
Lumi: Hello, Aldous. That's a bit of me in your hair. Will you carry the rest? The next part is dark.

== battle Pain 5-1, round 1 starts
Lumi: It was here before I was lit. It thinks I was a mistake.
Aldous: Are you frightened?
Lumi: No. It is. Is there any toast?

== battle Pain 5-20, round 3 ends
use a lantern is lit
The Unlit: Every flame goes out. I need only wait.
Aldous: I know. That's why there's a lamplighter.
Wren: Look, the sun's coming up. Are we on time?
Cinder: For once, ranger, we're early.
darken 1, FFF4D6
caption: And somebody always looked up.
wait 3
